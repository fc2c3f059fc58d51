using Nursery.Game.Frontend.Haptics;
using Nursery.Game.Frontend.Sound;

namespace Nursery.Game.Babies;

/// <summary>The buzz and sound of the nurse handing an item to a baby (bots give silently).</summary>
internal static class BabyFeedback
{
    public static void Given(bool bottle)
    {
        HapticManagerController.Instance?.PlayLightVibration();
        var sound = SoundManagerController.Instance;
        if (sound is null) return;
        if (bottle) sound.PlayGiveBottleSound();
        else sound.PlayGiveDiaperSound();
    }
}
