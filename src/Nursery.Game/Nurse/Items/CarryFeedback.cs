using Nursery.Game.Frontend.Haptics;
using Nursery.Game.Frontend.Sound;

namespace Nursery.Game.Nurse.Items;

/// <summary>
/// The sounds and buzzes of picking up and throwing away items, and of touching cash, in one
/// place so stations and contact zones play them the same way. Silent where the scene has no
/// sound or haptics manager.
/// </summary>
public static class CarryFeedback
{
    /// <summary>The nurse took a bottle from a station: a light buzz and the pick-up sound.</summary>
    public static void PickBottle()
    {
        HapticManagerController.Instance?.PlayLightVibration();
        SoundManagerController.Instance?.PlayPickBottleSound();
    }

    /// <summary>The nurse took a diaper from a station: a light buzz and the pick-up sound.</summary>
    public static void PickDiaper()
    {
        HapticManagerController.Instance?.PlayLightVibration();
        SoundManagerController.Instance?.PlayPickDiaperSound();
    }

    /// <summary>A bottle left the nurse's stack into a can.</summary>
    public static void GiveBottle() => SoundManagerController.Instance?.PlayGiveBottleSound();

    /// <summary>A diaper left the nurse's stack into a can.</summary>
    public static void GiveDiaper() => SoundManagerController.Instance?.PlayGiveDiaperSound();

    /// <summary>The nurse touched a bill.</summary>
    public static void Money() => SoundManagerController.Instance?.PlayMoneySound();
}
