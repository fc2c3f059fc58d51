using Nursery.Engine;

namespace Nursery.Game.DevTools;

/// <summary>
/// Where the autoplayer's time goes: game seconds per kind of errand, written to the log every
/// few game minutes, so a long run shows what starves the purchases.
/// </summary>
public sealed class AutoPlayTimeLog
{
    /// <summary>Game seconds between two log lines.</summary>
    public const float Every = 300f;

    static readonly AutoPlayGoalKind[] Kinds = Enum.GetValues<AutoPlayGoalKind>();
    readonly float[] _seconds = new float[Kinds.Length];
    float _since;

    /// <summary>Game seconds spent on errands of a kind since the last log line.</summary>
    public float SecondsOf(AutoPlayGoalKind kind) => _seconds[(int)kind];

    public void Tick(AutoPlayGoalKind kind, float dt, int cash)
    {
        _seconds[(int)kind] += dt;
        if ((_since += dt) < Every) return;
        _since = 0f;
        var line = new System.Text.StringBuilder("autoplay, last minutes (s):");
        foreach (var k in Kinds) line.Append(' ').Append(k).Append('=').Append((int)_seconds[(int)k]);
        line.Append(" cash=").Append(cash);
        Log.Info(line.ToString());
        Array.Clear(_seconds);
    }
}
