using Nursery.Game.Core;
using Nursery.Game.Sdk;

namespace Nursery.Game.Nurse;

/// <summary>
/// Where the nurse reads the bonus of the skin she wears. The skin shop sets <see cref="Source"/>
/// for its world; until it does she wears no bonus. Bonuses count only with the skin shop on:
/// a source set while the shop's flag is off is not taken, so the per-frame reads never ask the flag.
/// </summary>
public static class WornSkin
{
    sealed class Holder { public Func<SkinBonus>? Source; }

    /// <summary>The worn skin's bonus, asked at the moment of use (set by the skin shop; ignored with the shop off).</summary>
    public static Func<SkinBonus>? Source
    {
        get => WorldState<Holder>.Current.Source;
        set => WorldState<Holder>.Current.Source = RemoteConfigsLoader.ABTestRemoteConfig.SkinShop ? value : null;
    }

    /// <summary>The bonus amount when the skin shop is on and the worn skin's bonus is of <paramref name="kind"/>; else null.</summary>
    public static float? BonusOf(int kind)
    {
        var source = WorldState<Holder>.Current.Source;
        if (source is null) return null;
        var bonus = source();
        return bonus.Kind == kind ? bonus.Amount : null;
    }
}
