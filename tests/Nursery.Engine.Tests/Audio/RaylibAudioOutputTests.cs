/*
 * Runs the real output through its life, from preloading to plays after disposal, and checks what
 * opening it prints. Neither test assumes a sound device, so both can run on a build machine
 * without one.
 */
using Nursery.Engine.Audio;
using Nursery.Platform.Audio;

namespace Nursery.Engine.Tests.Audio;

/// <summary>
/// Holds with or without a sound device: without one the output falls back to silent
/// timing, with one it plays at volume 0.
/// </summary>
public class RaylibAudioOutputTests
{
    [Fact]
    public void Plays_stops_and_closes_whether_or_not_a_device_exists()
    {
        var clip = SoundSynth.Render(new SoundRecipe("long", 0.5, Tone.Sine(440).Held(2)));
        var output = new RaylibAudioOutput(voicesPerClip: 2);
        output.Preload([clip]);

        Assert.False(output.IsPlaying(clip));
        // The third play finds both voices taken and must still leave the clip playing.
        for (int i = 0; i < 3; i++)   // one more play than voices
            output.Play(clip, volume: 0f, pitch: 1.5f);
        Assert.True(output.IsPlaying(clip));
        Assert.True(output.IsAnyPlaying);

        output.StopAll();
        Assert.False(output.IsPlaying(clip));
        Assert.False(output.IsAnyPlaying);

        output.Dispose();
        // Closing twice must do no harm.
        output.Dispose();
        output.Play(clip, 0f);   // late plays during shutdown are ignored
        Assert.False(output.IsPlaying(clip));
        Assert.False(output.IsAnyPlaying);
    }

    [Fact]
    public void Opening_the_device_prints_nothing_of_the_sound_libraries_own_and_says_once_when_it_runs_silent()
    {
        // Where native output cannot be captured the test passes without checking anything.
        if (!NativeOutputCapture.Supported) return;
        var said = new List<string>();
        Action<string> sink = line => { if (line.Contains("audio:", StringComparison.Ordinal)) lock (said) said.Add(line); };
        // The sink is shared by the whole process, so the finally block takes it off even when
        // opening throws.
        Log.Sink += sink;
        RaylibAudioOutput output;
        string[] printed;
        try
        {
            using var capture = new NativeOutputCapture();
            output = new RaylibAudioOutput();
            // Stopping here restores the streams before any assertion runs; the using block then
            // only has to delete the file.
            printed = capture.Stop();
        }
        finally
        {
            Log.Sink -= sink;
        }
        output.Dispose();

        Assert.Empty(printed);
        // With a device the log stays quiet; without one exactly one line is expected, so a
        // repeated notice fails too.
        if (output.HasDevice) Assert.Empty(said);
        else Assert.Equal(["[info] audio: no sound device found, the game runs silent"], said);
    }
}
