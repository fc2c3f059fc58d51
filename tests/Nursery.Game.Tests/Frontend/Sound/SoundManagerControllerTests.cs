/*
 * Checks that each Play method of SoundManagerController sends its own clip to the audio output,
 * at the master volume and only while sound is on. The Operations table pairs method names with
 * clips, Call runs them by reflection, and one test compares the table with the class so that
 * neither can grow alone. FeedbackWorld supplies a recording output and a prefs store;
 * WithServices brings up the manager, so stored values meant for its start go in before that call.
 */
using Nursery.Game.Core.Saves;
using Nursery.Engine.Audio;
using Nursery.Game.Frontend.Settings;
using Nursery.Game.Frontend.Sound;
using Nursery.Game.Tests.Frontend.Settings;

namespace Nursery.Game.Tests.Frontend.Sound;

public sealed class SoundManagerControllerTests
{
    /// <summary>
    /// One row for each public method named Play...Sound, with the clip it must play. A new method
    /// of that kind needs a row here, or the completeness test fails.
    /// </summary>
    public static readonly TheoryData<string, string> Operations = new()
    {
        { nameof(SoundManagerController.PlayClickSound), SoundLibrary.ClickClip },
        { nameof(SoundManagerController.PlayClickSuccessSound), SoundLibrary.ClickSuccessClip },
        { nameof(SoundManagerController.PlayCreateSpotSound), SoundLibrary.CreateSpotSfxClip },
        { nameof(SoundManagerController.PlayCreateSpaceSound), SoundLibrary.CreateSpaceSfxClip },
        { nameof(SoundManagerController.PlayCreateRoomSound), SoundLibrary.CreateRoomSfxClip },
        { nameof(SoundManagerController.PlayBoosterSpawnSound), SoundLibrary.BoosterSpawnClip },
        { nameof(SoundManagerController.PlayNotifySound), SoundLibrary.NotifyClip },
        { nameof(SoundManagerController.PlayUpgradeWorkerSound), SoundLibrary.UpgradeClip },
        { nameof(SoundManagerController.PlayMoneySound), SoundLibrary.MoneyClip },
        { nameof(SoundManagerController.PlayPickBottleSound), SoundLibrary.PickBottleClip },
        { nameof(SoundManagerController.PlayPickDiaperSound), SoundLibrary.PickDiaperClip },
        { nameof(SoundManagerController.PlayGiveBottleSound), SoundLibrary.GiveBottleClip },
        { nameof(SoundManagerController.PlayGiveDiaperSound), SoundLibrary.GiveDiaperClip },
        { nameof(SoundManagerController.PlaySpendMoneySound), SoundLibrary.SpendMoneyClip },
        { nameof(SoundManagerController.PlayCashChimeSound), SoundLibrary.CashChimeClip },
        { nameof(SoundManagerController.PlayBabyHappySound), SoundLibrary.BabyHappyClip },
    };

    /// <summary>
    /// Works for public methods without parameters. An unknown name fails with a null reference,
    /// and an exception inside the operation arrives wrapped in a TargetInvocationException.
    /// </summary>
    static void Call(SoundManagerController sound, string operation) =>
        typeof(SoundManagerController).GetMethod(operation)!.Invoke(sound, null);

    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_operation_plays_its_own_clip_once(string operation, string clip)
    {
        // Each case gets a fresh world, so Played starts empty and no earlier clip can hold back
        // the money sound.
        var w = new FeedbackWorld().WithServices();
        Call(w.Sound, operation);
        Assert.Equal(new[] { clip }, w.Audio.Played);
    }

    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_operation_plays_at_the_master_volume(string operation, string clip)
    {
        var w = new FeedbackWorld().WithServices();
        // Set after the manager is up and before the call, so the volume must be read at the time
        // of playing.
        w.Sound.masterVolume = 0.4f;
        Call(w.Sound, operation);
        Assert.Equal(new[] { clip }, w.Audio.Played);
        Assert.Equal(0.4f, w.Audio.Volumes[^1], 3);
    }

    [Fact]
    public void Every_operation_of_the_manager_is_in_the_table()
    {
        // GetMethods returns public methods only. Both lists are sorted, and an overload would
        // show up as a second entry with the same name.
        var names = typeof(SoundManagerController).GetMethods()
            .Where(m => m.Name.StartsWith("Play", StringComparison.Ordinal) && m.Name.EndsWith("Sound", StringComparison.Ordinal))
            .Select(m => m.Name).Order();
        Assert.Equal(Operations.Select(row => (string)row[0]).Order(), names);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(-1)]
    public void Any_stored_value_but_one_silences_every_operation(int stored)
    {
        var w = new FeedbackWorld();
        // Has to be stored before WithServices, because the manager does not re-read the key when
        // it plays.
        w.Store.SetInt(SaveKeys.SoundActive.Name, stored);
        w.WithServices();
        Assert.True(w.Sound.isSoundOff);
        foreach (var row in Operations) Call(w.Sound, (string)row[0]);
        Assert.Empty(w.Audio.Played);
    }

    [Fact]
    public void Refresh_rereads_the_key_and_the_change_applies_at_once()
    {
        var w = new FeedbackWorld().WithServices();
        w.Store.SetInt(SaveKeys.SoundActive.Name, 0);
        w.Sound.PlayClickSound();
        // The store already says off, but the manager still works from the value it read earlier,
        // so the click sounds.
        Assert.Single(w.Audio.Played);   // not re-read yet

        w.Sound.RefreshSound();
        w.Sound.PlayClickSound();
        // Still one entry: after the refresh the second click was dropped.
        Assert.Single(w.Audio.Played);

        w.Store.SetInt(SaveKeys.SoundActive.Name, 1);
        w.Sound.RefreshSound();
        w.Sound.PlayClickSound();
        Assert.Equal(2, w.Audio.Played.Count);
    }

    [Fact]
    public void Money_sound_waits_for_silence_while_other_clips_layer()
    {
        var w = new FeedbackWorld().WithServices();
        w.Sound.PlayMoneySound();
        w.Sound.PlayMoneySound();
        w.Sound.PlayPickBottleSound();
        w.Sound.PlayPickBottleSound();
        // Four calls give three entries. The second money call is dropped because the first still
        // sounds, while both bottle calls go through.
        Assert.Equal(new[] { SoundLibrary.MoneyClip, SoundLibrary.PickBottleClip, SoundLibrary.PickBottleClip }, w.Audio.Played);

        w.Host.Frame();
        w.Sound.PlayMoneySound();   // still sounding
        Assert.Single(w.Audio.Played, SoundLibrary.MoneyClip);

        // Runs game time past the clip's end, with 0.05 s to spare so that frame steps cannot
        // leave it just short.
        w.Host.Seconds(w.Sound.moneyClip!.Duration + 0.05f);
        w.Sound.PlayMoneySound();
        Assert.Equal(2, w.Audio.Played.Count(n => n == SoundLibrary.MoneyClip));
    }

    [Theory]
    [InlineData(nameof(SoundManagerController.PlayCreateRoomSound))]
    [InlineData(nameof(SoundManagerController.PlayClickSuccessSound))]
    [InlineData(nameof(SoundManagerController.PlaySpendMoneySound))]
    public void Money_sound_waits_while_any_other_clip_still_sounds(string other)
    {
        var w = new FeedbackWorld().WithServices();
        Call(w.Sound, other);
        // A frame passes first, so the refusal must hold beyond the frame in which the other clip
        // started.
        w.Host.Frame();
        w.Sound.PlayMoneySound();
        Assert.DoesNotContain(SoundLibrary.MoneyClip, w.Audio.Played);

        // The wait follows from what was really played, so the test keeps working when a recipe
        // gets longer or shorter.
        float longest = w.Audio.PlayedClips.Max(c => c.Duration);
        w.Host.Seconds(longest + 0.05f);
        // Confirms the silence first; without it a failure below could not tell a wrong rule from
        // too short a wait.
        Assert.False(w.Audio.IsAnyPlaying);
        w.Sound.PlayMoneySound();
        Assert.Contains(SoundLibrary.MoneyClip, w.Audio.Played);
    }

    [Fact]
    public void Without_a_host_output_it_plays_silently_on_game_time()
    {
        var w = new FeedbackWorld(hostOutputs: false).WithServices();
        // With no host output the manager falls back to one that makes no noise but still tracks
        // what is playing, which the money rule depends on.
        Assert.IsType<NullAudioOutput>(w.Sound.audioSource);
        w.Sound.PlayMoneySound();
        Assert.True(w.Sound.audioSource!.IsPlaying(w.Sound.moneyClip!));
    }

    [Fact]
    public void A_scene_without_a_manager_has_no_instance()
    {
        // Neither Build nor WithServices is called, so nothing has put a manager into this world.
        _ = new FeedbackWorld();
        Assert.Null(SoundManagerController.Instance);
    }
}
