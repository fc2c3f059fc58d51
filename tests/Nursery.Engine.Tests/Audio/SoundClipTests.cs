/*
 * Pins the float to 16-bit conversion: 0.5 × 32767 = 16383.5 rounds to 16384, and overshoot clamps
 * to ±32767.
 */
using Nursery.Engine.Audio;

namespace Nursery.Engine.Tests.Audio;

public class SoundClipTests
{
    [Fact]
    public void Pcm16_rounds_to_full_scale_and_clamps_overshoot()
    {
        var clip = new SoundClip("c", [0f, 1f, -1f, 0.5f, 1.7f, -3f]);
        Assert.Equal(new short[] { 0, 32767, -32767, 16384, 32767, -32767 }, clip.ToPcm16());
    }
}
