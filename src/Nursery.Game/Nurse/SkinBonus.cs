namespace Nursery.Game.Nurse;

/// <summary>The bonus of the skin the nurse wears: a kind and an amount.</summary>
public readonly record struct SkinBonus(int Kind, float Amount)
{
    public const int None = 0;
    /// <summary>Adds the amount to the carry limit.</summary>
    public const int Capacity = 1;
    /// <summary>Speeds her up (by the amount in percent with the stick, by 2 % with drag controls).</summary>
    public const int Speed = 2;
    /// <summary>Raises every collected bill by the amount in percent.</summary>
    public const int Money = 3;
}
