namespace Nursery.Engine.Audio;

/// <summary>
/// Two-pole filter in trapezoidal form: stays stable while its cutoff sweeps every sample,
/// which the whooshes and plinks rely on.
/// </summary>
internal struct StateVariableFilter
{
    private double _ic1;
    private double _ic2;

    public double Process(double input, FilterMode mode, double cutoffHz, double q)
    {
        if (mode == FilterMode.None) return input;
        double fc = Math.Clamp(cutoffHz, 10, SoundClip.SampleRate * 0.45);
        double g = Math.Tan(Math.PI * fc / SoundClip.SampleRate);
        double k = 1 / Math.Max(q, 0.05);
        double a1 = 1 / (1 + g * (g + k));
        double a2 = g * a1;
        double a3 = g * a2;
        double v3 = input - _ic2;
        double v1 = a1 * _ic1 + a2 * v3;
        double v2 = _ic2 + a2 * _ic1 + a3 * v3;
        _ic1 = 2 * v1 - _ic1;
        _ic2 = 2 * v2 - _ic2;
        return mode switch
        {
            FilterMode.LowPass => v2,
            FilterMode.BandPass => v1,
            _ => input - k * v1 - v2,
        };
    }
}
