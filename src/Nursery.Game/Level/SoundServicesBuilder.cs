using Nursery.Engine;
using Nursery.Engine.Effects;
using Nursery.Game.Economy.Feedback;
using Nursery.Game.Frontend.Haptics;
using Nursery.Game.Frontend.Sound;

namespace Nursery.Game.Level;

/// <summary>
/// The level's feedback services: the sound manager with every synthesized clip, the haptic
/// manager with its four strengths and the purchase pop with its confetti. Runs with the other service objects, before anything that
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
        BuildPurchasePop(ctx);
    }

    // a few confetti copies wait in the pool, so the first purchases make none during play
    const int PurchaseConfettiCopies = 3;

    static void BuildPurchasePop(LevelContext ctx)
    {
        var pop = new GameObject(PurchaseFeedback.ObjectName).AddComponent<PurchaseFeedback>();
        // small test scenes have no template holder: the pop then only bounces
        if (ctx.Templates is null) return;
        pop.confettiFx = NurseryTemplates.Effect(ctx.Templates, "PurchaseConfettiFx", EffectKind.Confetti, PurchaseFeedback.ConfettiBurst);
        ctx.World.Pools.Prewarm(pop.confettiFx, PurchaseConfettiCopies);
    }
}
