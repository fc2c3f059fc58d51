namespace Nursery.Bench;

/// <summary>A save folder of its own for one bench run (the game writes its log there), deleted with whatever the run left in it.</summary>
public sealed class BenchSaveDirectory : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "nursery-bench-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(Path)) Directory.Delete(Path, recursive: true);
    }
}
