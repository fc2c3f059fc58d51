using Nursery.Engine.Storage;
using Nursery.Game.Core.Content;
using Nursery.Game.Core.Saves;
using Nursery.Game.Bots;
using Nursery.Game.Staff.Workers;

namespace Nursery.Proof;

/// <summary>
/// The saved numbers that index a table, each with the highest value its table holds, under every
/// name they are stored by (both key forms, every universe): what an invariant check walks.
/// </summary>
public sealed class SavedLevelTables
{
    readonly List<(string Key, int Max)> _keys = new();

    public SavedLevelTables()
    {
        Add(SaveKeys.RoomCount, SaveKeys.Rooms);
        Add(SaveKeys.MilkWorkerLevel, StationWorker.MaxLevel);
        Add(SaveKeys.DiaperWorkerLevel, StationWorker.MaxLevel);
        Add(SaveKeys.BotSpeedLevel, BotSpeedRule.MaxLevel);
        Add(SaveKeys.CurrentUniverse, UniverseCatalog.MaxIndex);
        foreach (var config in new[] { IncrementalConfigs.EarnedMoney(), IncrementalConfigs.Stacking(), IncrementalConfigs.BabySpeed(), IncrementalConfigs.Vip() })
            for (int u = 0; u <= UniverseCatalog.MaxIndex; u++)
                foreach (bool universes in new[] { false, true })
                    _keys.Add((SaveKeys.UpgradeLevel.Text(universes, u, id: config.ID), config.Prices.Count));
    }

    void Add(SaveKey key, int max)
    {
        for (int u = 0; u <= UniverseCatalog.MaxIndex; u++)
            foreach (var name in key.EveryText(false, u).Concat(key.EveryText(true, u)).Distinct())
                _keys.Add((name, max));
    }

    /// <summary>The first saved number outside its table, as words; null when all are inside.</summary>
    public string? FirstOutside(IPrefsStore store)
    {
        foreach (var (key, max) in _keys)
        {
            if (!store.HasKey(key)) continue;
            int v = store.GetInt(key, 0);
            if (v < 0 || v > max) return $"{key} = {v} (its table holds 0 to {max})";
        }
        return null;
    }
}
