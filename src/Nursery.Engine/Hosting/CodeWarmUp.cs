using System.Reflection;
using System.Runtime.CompilerServices;

namespace Nursery.Engine.Hosting;

/// <summary>
/// Compiles the game's methods ahead of their first call, on a background thread, once per
/// process. Without it the level's first frames compile every update, start and draw method
/// they reach (on a cold launch most of the first level frame); the loading screen starts it
/// in a windowed run so that work overlaps the screen's own frames instead.
/// </summary>
/// <remarks>
/// Only compiles: no type is initialized and no game code runs, so it cannot disturb the game's
/// state. Generic definitions are left alone (their instances are compiled where first used).
/// </remarks>
public static class CodeWarmUp
{
    static int _started;

    /// <summary>Starts compiling every method of <paramref name="assemblies"/>; later calls change nothing.</summary>
    public static void Begin(IEnumerable<Assembly> assemblies)
    {
        ArgumentNullException.ThrowIfNull(assemblies);
        if (Interlocked.Exchange(ref _started, 1) != 0) return;
        var list = assemblies.ToArray();
        var thread = new Thread(() =>
        {
            long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
            int methods = 0;
            foreach (var a in list) methods += Compile(a);
            Log.Info($"code warm-up: {methods} methods compiled ahead in {System.Diagnostics.Stopwatch.GetElapsedTime(t0).TotalMilliseconds:F0} ms");
        })
        { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "code warm-up" };
        thread.Start();
    }

    const BindingFlags All = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    static int Compile(Assembly assembly)
    {
        int n = 0;
        Type?[] types;
        try { types = assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { types = e.Types; }
        foreach (var type in types)
        {
            if (type is null || type.ContainsGenericParameters) continue;
            foreach (var m in type.GetMethods(All)) n += Compile(m);
            foreach (var c in type.GetConstructors(All)) n += Compile(c);
        }
        return n;
    }

    static int Compile(MethodBase m)
    {
        if (m.IsAbstract || m.ContainsGenericParameters) return 0;
        try { RuntimeHelpers.PrepareMethod(m.MethodHandle); return 1; }
        catch (Exception) { return 0; /* some methods cannot be compiled ahead (runtime stubs); their first call does it */ }
    }
}
