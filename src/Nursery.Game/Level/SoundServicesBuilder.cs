using Nursery.Engine;
using Nursery.Game.Frontend.Haptics;
using Nursery.Game.Frontend.Sound;

namespace Nursery.Game.Level;

/// <summary>
/// The level's feedback services: the sound manager with every synthesized clip and the haptic
/// manager with its four strengths. Runs with the other service objects, before anything that
/// plays a sound is built.
/// </summary>
public static class SoundServicesBuilder
{
    public const string SoundManagerName = "SoundManager";
    public const string HapticManagerName = "HapticManager";

    public static void Build(LevelContext ctx)
    {
        var sound = new GameObject(SoundManagerName).AddComponent<SoundManagerController>();
        sound.AssignClips(GameSoundLibrary.Shared);
        var haptics = new GameObject(HapticManagerName).AddComponent<HapticManagerController>();
        haptics.AssignPatterns(HapticPatterns.Light, HapticPatterns.Medium, HapticPatterns.Heavy, HapticPatterns.VeryHeavy);
    }
}
