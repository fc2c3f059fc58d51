using Nursery.Platform.Window;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Nursery.Game.Tests.Window;

/// <summary>
/// Whether a window can be opened here, checked once per window test class. Without a display
/// the reason goes to the run's output as a diagnostic line, once per run: at its usual
/// verbosity the test runner prints a skipped test as a bare "[SKIP]".
/// </summary>
public sealed class DisplayCheck
{
    internal delegate bool Probe(out string reason);

    static int _toldThisRun;

    public DisplayCheck(IMessageSink sink) : this(sink, GameWindow.DisplayAvailable, oncePerRun: true) { }

    internal DisplayCheck(IMessageSink sink, Probe probe, bool oncePerRun)
    {
        Available = probe(out var reason);
        Reason = reason;
        if (!Available && (!oncePerRun || Interlocked.Exchange(ref _toldThisRun, 1) == 0))
            sink.OnMessage(new DiagnosticMessage($"window tests skipped: no display ({reason})"));
    }

    public bool Available { get; }
    public string Reason { get; }

    /// <summary>Skips the calling test, with the reason, when no window can be opened.</summary>
    public void SkipWithoutDisplay() => Skip.IfNot(Available, $"no display: {Reason}");
}
