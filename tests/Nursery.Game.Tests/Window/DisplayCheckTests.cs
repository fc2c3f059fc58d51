using System.Text.Json;
using Xunit.Abstractions;

namespace Nursery.Game.Tests.Window;

/// <summary>A skipped window test says why in the run's own output, not only in a verbose log.</summary>
public sealed class DisplayCheckTests
{
    sealed class Recorder : LongLivedMarshalByRefObject, IMessageSink
    {
        public readonly List<string> Lines = new();

        public bool OnMessage(IMessageSinkMessage message)
        {
            if (message is IDiagnosticMessage d) Lines.Add(d.Message);
            return true;
        }
    }

    [Fact]
    public void Without_a_display_the_reason_is_sent_as_a_diagnostic_line_the_runner_prints()
    {
        var sink = new Recorder();
        var check = new DisplayCheck(sink, (out string reason) => { reason = "no X server here"; return false; }, oncePerRun: false);
        Assert.False(check.Available);
        Assert.Contains(sink.Lines, line => line.Contains("no X server here"));

        // the runner prints diagnostic lines only when the test project's runner settings ask for them
        var settings = Path.Combine(AppContext.BaseDirectory, "xunit.runner.json");
        Assert.True(File.Exists(settings), "xunit.runner.json is not beside the test assembly");
        using var json = JsonDocument.Parse(File.ReadAllText(settings));
        Assert.True(json.RootElement.GetProperty("diagnosticMessages").GetBoolean());
    }

    [Fact]
    public void With_a_display_nothing_is_said()
    {
        var sink = new Recorder();
        var check = new DisplayCheck(sink, (out string reason) => { reason = ""; return true; }, oncePerRun: false);
        Assert.True(check.Available);
        Assert.Empty(sink.Lines);
    }
}
