using System.Diagnostics;

namespace Nursery.Game.Tests.Robustness;

/// <summary>
/// A mount made for one test and taken down after it: a tiny tmpfs (a disk that is full) or a
/// read-only bind of a file. Only root can mount; elsewhere <see cref="TryMount"/> says why not.
/// </summary>
sealed class ScratchMount : IDisposable
{
    readonly string _target;

    ScratchMount(string target) => _target = target;

    /// <summary>Runs each mount command in turn (as in `mount ARGS`); null and the reason when one fails.</summary>
    public static ScratchMount? TryMount(string target, out string whyNot, params string[][] commands)
    {
        whyNot = "";
        if (!OperatingSystem.IsLinux()) { whyNot = "mounts are made on Linux only"; return null; }
        if (Environment.UserName != "root") { whyNot = $"mounting needs root (running as {Environment.UserName})"; return null; }
        var mount = new ScratchMount(target);
        foreach (var args in commands)
        {
            var (code, output) = Run("mount", args);
            if (code == 0) continue;
            mount.Dispose();
            whyNot = $"mount {string.Join(' ', args)} failed: {output.Trim()}";
            return null;
        }
        return mount;
    }

    public void Dispose()
    {
        // a bind made twice (bind, then remount read-only) is still one mount
        Run("umount", [_target]);
    }

    static (int Code, string Output) Run(string tool, string[] args)
    {
        var start = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        try
        {
            using var p = Process.Start(start)!;
            string output = p.StandardOutput.ReadToEnd() + p.StandardError.ReadToEnd();
            p.WaitForExit();
            return (p.ExitCode, output);
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            return (-1, e.Message);
        }
    }
}
