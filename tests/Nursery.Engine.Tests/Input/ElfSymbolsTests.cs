using Nursery.Platform.Input;

namespace Nursery.Engine.Tests.Input;

/// <summary>
/// The symbol reader the mouse-button hook stands on: it finds GLFW's unexported setter in the
/// shipped Raylib, and a file of any other shape gives no answer instead of an exception.
/// </summary>
public sealed class ElfSymbolsTests : IDisposable
{
    static readonly string Raylib = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
    readonly string _scratch = Path.Combine(Path.GetTempPath(), "nursery-elf-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => File.Delete(_scratch);

    [Fact]
    public void The_shipped_raylib_names_the_glfw_callback_setter_and_its_exports()
    {
        Assert.True(File.Exists(Raylib), $"no {Raylib}");
        var found = ElfSymbols.Find(Raylib, "glfwSetMouseButtonCallback", "GetWindowHandle", "InitWindow", "NoSuchFunction");
        Assert.Equal(new[] { "GetWindowHandle", "InitWindow", "glfwSetMouseButtonCallback" }, found.Keys.Order(StringComparer.Ordinal));
        Assert.All(found.Values, value => Assert.NotEqual(0UL, value));
    }

    [Theory]
    [InlineData(0)]        // empty
    [InlineData(64)]       // the header alone
    [InlineData(4096)]     // cut inside the tables
    [InlineData(-1)]       // not an ELF file at all
    public void A_file_of_another_shape_gives_no_symbols(int keep)
    {
        byte[] bytes = keep < 0 ? "just some text, not a library".Select(c => (byte)c).ToArray() : File.ReadAllBytes(Raylib)[..keep];
        File.WriteAllBytes(_scratch, bytes);
        Assert.Empty(ElfSymbols.Find(_scratch, "glfwSetMouseButtonCallback"));
    }

    [Fact]
    public void A_missing_file_gives_no_symbols() =>
        Assert.Empty(ElfSymbols.Find(_scratch + "-missing", "InitWindow"));
}
