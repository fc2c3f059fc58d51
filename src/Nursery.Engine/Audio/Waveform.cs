namespace Nursery.Engine.Audio;

/// <summary>Oscillator shapes the synth can layer.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Noise,
}
