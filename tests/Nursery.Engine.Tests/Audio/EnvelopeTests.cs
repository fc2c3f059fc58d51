using Nursery.Engine.Audio;

namespace Nursery.Engine.Tests.Audio;

public class EnvelopeTests
{
    private static readonly Envelope Adsr = new(Attack: 0.1, Decay: 0.2, Sustain: 0.5, Release: 0.4);

    [Theory]
    [InlineData(0.0, 1.0, 0.0)]     // silent at the start
    [InlineData(0.1, 1.0, 1.0)]     // full at the end of the attack
    [InlineData(0.3, 1.0, 0.5)]     // at sustain once decayed
    [InlineData(0.9, 1.0, 0.5)]     // holds while the gate is open
    [InlineData(1.2, 1.0, 0.125)]   // halfway through release: a quarter of the held level (curved)
    [InlineData(1.4, 1.0, 0.0)]     // silent once released
    [InlineData(5.0, 1.0, 0.0)]
    [InlineData(0.05, 0.05, 0.5)]   // released mid-attack: starts from where the attack got to
    public void Level_follows_attack_decay_sustain_release(double t, double gate, double expected)
    {
        Assert.Equal(expected, Adsr.LevelAt(t, gate), 3);
    }

    [Theory]
    [InlineData(0.05)]
    [InlineData(0.2)]
    [InlineData(1.0)]
    public void Release_starts_where_the_held_note_was(double gate)
    {
        Assert.Equal(Adsr.LevelAt(gate - 1e-9, gate), Adsr.LevelAt(gate + 1e-9, gate), 5);
    }
}
