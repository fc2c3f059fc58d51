namespace Nursery.Game.Economy.Feedback;

/// <summary>
/// The pitch of the chime a bill rings when it reaches the nurse. Bills that arrive one after
/// another, each within <see cref="RunGap"/> of the last, make a run that climbs a pentatonic
/// scale one note per bill and stays on its top note; a pause longer than the gap starts the next
/// run at the bottom again.
/// </summary>
public sealed class PickupChime
{
    /// <summary>Seconds of quiet after which the next pickup starts a new run.</summary>
    public const double RunGap = 0.6;

    /// <summary>The run's notes in semitones above the chime as synthesized; the last one is the cap.</summary>
    public static readonly int[] Steps = { 0, 2, 4, 7, 9, 12, 14, 16, 19 };

    int _step = -1;
    double _last = double.NegativeInfinity;

    /// <summary>The step of the last pickup (0 = the run's first note).</summary>
    public int Step => Math.Max(_step, 0);

    /// <summary>A pickup at <paramref name="now"/> (seconds): the playback pitch of its chime, 1 = as synthesized.</summary>
    public float Next(double now)
    {
        bool inRun = _step >= 0 && now - _last <= RunGap;
        _step = inRun ? Math.Min(_step + 1, Steps.Length - 1) : 0;
        _last = now;
        return PitchOf(_step);
    }

    /// <summary>Playback pitch of step <paramref name="step"/> (clamped to the scale).</summary>
    public static float PitchOf(int step) =>
        MathF.Pow(2f, Steps[Math.Clamp(step, 0, Steps.Length - 1)] / 12f);
}
