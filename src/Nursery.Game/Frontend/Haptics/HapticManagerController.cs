using Nursery.Engine;
using Nursery.Game.Core;
using Nursery.Game.Frontend.Settings;

namespace Nursery.Game.Frontend.Haptics;

/// <summary>
/// The level's vibrations in four strengths: light for pickups, deliveries, claims and boosters,
/// medium for spots, terrain, hires and panel upgrades, very heavy for a room bought (heavy is
/// there but unused). Other subsystems call the Play…Vibration operations through
/// <see cref="Instance"/>; nothing plays while the player switched haptics off.
/// </summary>
public sealed class HapticManagerController : Behaviour
{
    /// <summary>The haptic player, taken at start (the host's, else a recorder).</summary>
    public IHapticsOutput? hapticSource;

    /// <summary>True while "HapticActive" is anything but 1.</summary>
    public bool isVibrationOff;

    public HapticPattern? lightHapticClip;
    public HapticPattern? mediumHapticClip;
    public HapticPattern? heavyHapticClip;
    public HapticPattern? veryHeavyHapticClip;

    /// <summary>The player's nurse, found at start when the level has one.</summary>
    public IPlayerNurse? nurseController;

    /// <summary>The level's haptic manager; null where the scene has none.</summary>
    public static HapticManagerController? Instance => SceneSingleton<HapticManagerController>.Get();

    /// <summary>Sets the four strengths (the level builder calls this).</summary>
    public void AssignPatterns(HapticPattern light, HapticPattern medium, HapticPattern heavy, HapticPattern veryHeavy)
    {
        lightHapticClip = light;
        mediumHapticClip = medium;
        heavyHapticClip = heavy;
        veryHeavyHapticClip = veryHeavy;
    }

    protected override void Awake()
    {
        SceneSingleton<HapticManagerController>.Register(this);
        RefreshHaptic();
    }

    protected override void Start()
    {
        hapticSource ??= SceneOutput();
        nurseController ??= World.Current.FindObjectOfType<IPlayerNurse>();
    }

    protected override void OnDestroy() => SceneSingleton<HapticManagerController>.Unregister(this);

    /// <summary>Re-reads "HapticActive" (the haptics toggle calls this after storing a change).</summary>
    public void RefreshHaptic() => isVibrationOff = SettingsPrefs.GetHapticActive() != 1;

    public void PlayLightVibration() => Play(lightHapticClip);

    public void PlayMediumVibration() => Play(mediumHapticClip);

    public void PlayHeavyVibration() => Play(heavyHapticClip);

    public void PlayVeryHeavyVibration() => Play(veryHeavyHapticClip);

    void Play(HapticPattern? pattern)
    {
        if (isVibrationOff || pattern is null) return;
        (hapticSource ??= SceneOutput()).Play(pattern);
    }

    static IHapticsOutput SceneOutput() =>
        World.Current.Services.Get<IHapticsOutput>() ?? new RecordingHapticsOutput();
}
