using Nursery.Engine;
using Nursery.Engine.Audio;
using Nursery.Game.Core;
using Nursery.Game.Economy.Feedback;
using Nursery.Game.Frontend.Settings;

namespace Nursery.Game.Frontend.Sound;

/// <summary>
/// The level's one-shot sound effects. Every gameplay moment that makes a sound calls one of the
/// Play…Sound operations through <see cref="Instance"/>; each plays its clip once on the shared
/// output, layered over whatever is sounding, unless the player switched sound off.
/// </summary>
/// <remarks>
/// The class-level instance is kept per world (<see cref="SceneSingleton{T}"/>), so tests running
/// worlds side by side never hear each other.
/// </remarks>
public sealed class SoundManagerController : Behaviour
{
    /// <summary>The scene's audio output, taken at start (the host's device, else a silent one).</summary>
    public IAudioOutput? audioSource;

    /// <summary>True while "SoundActive" is anything but 1.</summary>
    public bool isSoundOff;
    /// <summary>Loudness of every effect, 0..1: the settings' master volume.</summary>
    public float masterVolume = 1f;

    public SoundClip? clickClip;
    public SoundClip? clickSuccessClip;
    public SoundClip? createSpotSfxClip;
    public SoundClip? createSpaceSfxClip;
    public SoundClip? createRoomSfxClip;
    public SoundClip? boosterSpawnClip;
    public SoundClip? notifyClip;
    public SoundClip? upgradeClip;
    public SoundClip? moneyClip;
    public SoundClip? pickBottleClip;
    public SoundClip? pickDiaperClip;
    public SoundClip? giveBottleClip;
    public SoundClip? giveDiaperClip;
    public SoundClip? spendMoneyClip;
    public SoundClip? cashChimeClip;
    public SoundClip? babyHappyClip;

    // frame of the last money sound: pickups in one frame make one sound even on outputs that
    // only report a clip as playing from the next mix on
    int _moneyFrame = -1;
    int _chimeFrame = -1;
    readonly PickupChime _chime = new();

    /// <summary>The level's sound manager; null where the scene has none (loading screen, small test worlds).</summary>
    public static SoundManagerController? Instance => SceneSingleton<SoundManagerController>.Get();

    /// <summary>Takes every clip from the library by its name (the level builder calls this).</summary>
    public void AssignClips(SoundLibrary library)
    {
        clickClip = library.Get(SoundLibrary.ClickClip);
        clickSuccessClip = library.Get(SoundLibrary.ClickSuccessClip);
        createSpotSfxClip = library.Get(SoundLibrary.CreateSpotSfxClip);
        createSpaceSfxClip = library.Get(SoundLibrary.CreateSpaceSfxClip);
        createRoomSfxClip = library.Get(SoundLibrary.CreateRoomSfxClip);
        boosterSpawnClip = library.Get(SoundLibrary.BoosterSpawnClip);
        notifyClip = library.Get(SoundLibrary.NotifyClip);
        upgradeClip = library.Get(SoundLibrary.UpgradeClip);
        moneyClip = library.Get(SoundLibrary.MoneyClip);
        pickBottleClip = library.Get(SoundLibrary.PickBottleClip);
        pickDiaperClip = library.Get(SoundLibrary.PickDiaperClip);
        giveBottleClip = library.Get(SoundLibrary.GiveBottleClip);
        giveDiaperClip = library.Get(SoundLibrary.GiveDiaperClip);
        spendMoneyClip = library.Get(SoundLibrary.SpendMoneyClip);
        cashChimeClip = library.Get(SoundLibrary.CashChimeClip);
        babyHappyClip = library.Get(SoundLibrary.BabyHappyClip);
    }

    protected override void Awake()
    {
        SceneSingleton<SoundManagerController>.Register(this);
        RefreshSound();
    }

    protected override void Start() => audioSource ??= SceneOutput();

    protected override void OnDestroy() => SceneSingleton<SoundManagerController>.Unregister(this);

    /// <summary>Re-reads "SoundActive" and the master volume (the settings call this after storing a change).</summary>
    public void RefreshSound()
    {
        isSoundOff = SettingsPrefs.GetSoundActive() != 1;
        masterVolume = SettingsPrefs.GetMasterVolume();
    }

    /// <summary>A popup or HUD button was pressed.</summary>
    public void PlayClickSound() => PlayOnce(clickClip);

    /// <summary>A purchase, hire, claim or rewarded upgrade went through.</summary>
    public void PlayClickSuccessSound() => PlayOnce(clickSuccessClip);

    public void PlayCreateSpotSound() => PlayOnce(createSpotSfxClip);

    public void PlayCreateSpaceSound() => PlayOnce(createSpaceSfxClip);

    public void PlayCreateRoomSound() => PlayOnce(createRoomSfxClip);

    public void PlayBoosterSpawnSound() => PlayOnce(boosterSpawnClip);

    /// <summary>A daily quest became ready.</summary>
    public void PlayNotifySound() => PlayOnce(notifyClip);

    /// <summary>A station was upgraded.</summary>
    public void PlayUpgradeWorkerSound() => PlayOnce(upgradeClip);

    /// <summary>
    /// The nurse picked up cash. Plays only while the output is silent, so a shower of bills gives
    /// a steady jingle instead of a pile-up and never buries another effect.
    /// </summary>
    public void PlayMoneySound()
    {
        if (isSoundOff || moneyClip is null) return;
        var output = Output;
        int frame = Time.frameCount;
        if (_moneyFrame == frame || output.IsAnyPlaying) return;
        _moneyFrame = frame;
        output.Play(moneyClip, masterVolume);
    }

    /// <summary>
    /// A bill reached the nurse. Each bill of a run rings one note higher (<see cref="PickupChime"/>);
    /// bills arriving in the same frame ring once.
    /// </summary>
    public void PlayCashChimeSound()
    {
        if (isSoundOff || cashChimeClip is null) return;
        int frame = Time.frameCount;
        if (_chimeFrame == frame) return;
        _chimeFrame = frame;
        Output.Play(cashChimeClip, masterVolume, _chime.Next(Time.unscaledTime));
    }

    /// <summary>The nurse served a baby: it giggles.</summary>
    public void PlayBabyHappySound() => PlayOnce(babyHappyClip);

    public void PlayPickBottleSound() => PlayOnce(pickBottleClip);

    public void PlayPickDiaperSound() => PlayOnce(pickDiaperClip);

    /// <summary>A bottle went to a baby or into the trash.</summary>
    public void PlayGiveBottleSound() => PlayOnce(giveBottleClip);

    /// <summary>A diaper went to a baby or into the trash.</summary>
    public void PlayGiveDiaperSound() => PlayOnce(giveDiaperClip);

    /// <summary>Cash flies into a purchase point.</summary>
    public void PlaySpendMoneySound() => PlayOnce(spendMoneyClip);

    void PlayOnce(SoundClip? clip)
    {
        if (isSoundOff || clip is null) return;
        Output.Play(clip, masterVolume);
    }

    // a sound asked for before the first frame still finds the output
    IAudioOutput Output => audioSource ??= SceneOutput();

    static IAudioOutput SceneOutput()
    {
        var world = World.Current;
        var output = world.Services.Get<IAudioOutput>();
        if (output is not null) return output;
        // headless runs and tests: silent, but clips still "play" for their length on game time
        var time = world.Time;
        return new NullAudioOutput(() => time.unscaledTime);
    }
}
