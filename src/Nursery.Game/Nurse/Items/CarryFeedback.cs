namespace Nursery.Game.Nurse.Items;

/// <summary>
/// The sounds and buzzes of picking up, giving and throwing away items, and of touching cash,
/// in one place so stations and contact zones play them the same way.
/// </summary>
public static class CarryFeedback
{
    /// <summary>The nurse took a bottle from a station: a light buzz and the pick-up sound.</summary>
    public static void PickBottle()
    {
    }

    /// <summary>The nurse took a diaper from a station: a light buzz and the pick-up sound.</summary>
    public static void PickDiaper()
    {
    }

    /// <summary>A bottle left the nurse's stack (into a can).</summary>
    public static void GiveBottle()
    {
    }

    /// <summary>A diaper left the nurse's stack (into a can).</summary>
    public static void GiveDiaper()
    {
    }

    /// <summary>The nurse touched a bill.</summary>
    public static void Money()
    {
    }
}
