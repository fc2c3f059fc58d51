using Nursery.Engine;
using Nursery.Game.Core.Content;
using Nursery.Game.Core.Saves;
using Nursery.Game.Sdk;

namespace Nursery.Game.Core;

/// <summary>
/// Universe U multiplies the economy's money amounts by 10^U while universes are on; universe 0
/// and the single-nursery mode pay and charge the table values. Prices, collected cash and the
/// cash booster all go through here.
/// </summary>
public static class UniverseMoneyFactor
{
    /// <summary>
    /// 10^U for a universe index, the power worked out in floating point and rounded. The index
    /// is clamped to the chain (<see cref="UniverseCatalog.MaxIndex"/>), so a damaged save can
    /// never push a price past what cash can hold.
    /// </summary>
    public static int For(int universeIndex)
    {
        int u = MathX.Clamp(universeIndex, 0, UniverseCatalog.MaxIndex);
        return (int)Math.Round(Math.Pow(10.0, u));
    }

    /// <summary>
    /// The universe whose prices are in force: the running level's universe, or, between levels,
    /// the saved one. An index that names no universe counts as universe 0, the one the universe
    /// manager then dresses the level with.
    /// </summary>
    public static int CurrentIndex
    {
        get
        {
            int index = GameProgress.Current.UniverseIndex;
            return index is >= 0 and <= UniverseCatalog.MaxIndex ? index : 0;
        }
    }

    /// <summary>The factor in force now: 1 with universes off, else 10^U of the current universe.</summary>
    public static int Current => RemoteConfigsLoader.ABTestRemoteConfig.NewEnvironments ? For(CurrentIndex) : 1;

    /// <summary>A base amount times the current factor.</summary>
    public static int Apply(int amount) => Scale(amount, Current);

    /// <summary>amount × factor, held inside the 32-bit range instead of wrapping.</summary>
    public static int Scale(int amount, int factor) => (int)Math.Clamp((long)amount * factor, int.MinValue, int.MaxValue);
}
