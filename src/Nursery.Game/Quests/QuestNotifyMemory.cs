using Nursery.Engine;

namespace Nursery.Game.Quests;

/// <summary>
/// Which ready quests have sounded their notification in this run of the game. Kept by the
/// world (not the level), so a new district does not sound again for a quest still waiting;
/// a new run may. A claim lets its quest sound again once it is ready in a later period.
/// </summary>
public sealed class QuestNotifyMemory
{
    readonly bool[] _played = new bool[QuestTables.Quests];

    public bool HasPlayed(int slot) => _played[slot - 1];
    public void MarkPlayed(int slot) => _played[slot - 1] = true;
    public void Forget(int slot) => _played[slot - 1] = false;

    /// <summary>The memory of the current world (made on first use).</summary>
    public static QuestNotifyMemory Current
    {
        get
        {
            var services = World.Current.Services;
            var memory = services.Get<QuestNotifyMemory>();
            if (memory is not null) return memory;
            memory = new QuestNotifyMemory();
            services.Set(memory);
            return memory;
        }
    }
}
