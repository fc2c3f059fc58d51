using Nursery.Engine;
using Nursery.Engine.Effects;
using Nursery.Game.Frontend.Haptics;
using Nursery.Game.Frontend.Sound;

namespace Nursery.Game.Babies;

/// <summary>The buzz and sounds of the nurse handing an item to a baby (bots give silently), and the hearts of a served baby.</summary>
internal static class BabyFeedback
{
    /// <summary>Extra hearts thrown out at once when a baby is served, on top of its steady stream.</summary>
    public const int ServedHearts = 8;

    public static void Given(bool bottle)
    {
        HapticManagerController.Instance?.PlayLightVibration();
        var sound = SoundManagerController.Instance;
        if (sound is null) return;
        if (bottle) sound.PlayGiveBottleSound();
        else sound.PlayGiveDiaperSound();
        sound.PlayBabyHappySound();
    }

    /// <summary>A burst of hearts from the baby's heart effect (shown by then), whoever served it.</summary>
    public static void Served(GameObject? hearts) => hearts?.GetComponent<ParticleEffect>()?.Emit(ServedHearts);
}
