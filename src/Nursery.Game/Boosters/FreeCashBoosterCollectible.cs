using System.Globalization;
using Nursery.Game.Core;

namespace Nursery.Game.Boosters;

/// <summary>The cash gift: a sum that grows with the room she stands in and with the universe.</summary>
public sealed class FreeCashBoosterCollectible : AbstractBoosterCollectible
{
    /// <summary>Cash per room index; rooms past the end take the last entry.</summary>
    public int[] AmountPerRoom = Array.Empty<int>();

    /// <summary>The gift now: the entry of her room (clamped to the list), times the universe's factor.</summary>
    public int GetAmount()
    {
        if (AmountPerRoom.Length == 0) return 0;
        int room = Math.Clamp(Nurse?.inRoomIndex ?? 0, 0, AmountPerRoom.Length - 1);
        return UniverseMoneyFactor.Apply(AmountPerRoom[room]);
    }

    public override string GetDescription() => FormatDescription(GetAmount().ToString(CultureInfo.InvariantCulture));

    public override void ApplyBonus()
    {
        // the sum is taken while she still stands in the room she claimed it in
        int amount = GetAmount();
        base.ApplyBonus();
        Nurse?.AddMoney(amount);
    }
}
