using Nursery.Engine;
using Nursery.Game.Core.Content;
using Nursery.Game.Core.Saves;

namespace Nursery.Game.Core;

/// <summary>
/// The chain of universes: which one the nursery is dressed as, how many are unlocked, and the
/// room data of the current one. One per level scene; the level builder fills
/// <see cref="UniverseDataList"/> (normally from <see cref="UniverseCatalog.Create"/>)
/// before the scene wakes up.
/// </summary>
public sealed class NewUniverseManager : Behaviour
{
    /// <summary>
    /// All universes in chain order; entry i is expected to have Index i. A scene that leaves it
    /// empty gets the shipped chain when the manager wakes.
    /// </summary>
    public List<UniverseData> UniverseDataList = new();

    int _currentUniverseIndex;
    UniverseData? _currentUniverse;
    int universeUnlocked = 1;
    bool isInitialized;

    /// <summary>The level's universe manager, or the one found in the scene; null when there is none.</summary>
    public static NewUniverseManager? Instance => SceneSingleton<NewUniverseManager>.Get();

    protected override void Awake()
    {
        SceneSingleton<NewUniverseManager>.Register(this);
        if (UniverseDataList.Count == 0) UniverseDataList.AddRange(UniverseCatalog.Create());
        InitializeUniverse();
    }

    protected override void OnDestroy()
    {
        SceneSingleton<NewUniverseManager>.Unregister(this);
        // the level is over: between levels the saved universe is in force
        if (isInitialized && Progress.LevelUniverse == _currentUniverseIndex) Progress.LevelUniverse = null;
    }

    static GameProgress Progress => GameProgress.Current;

    /// <summary>
    /// Reads the current and unlocked universes from the save and makes the current one the
    /// level's universe in the progress model (room prices and money factors follow it).
    /// Runs once, at creation or on first need.
    /// </summary>
    public void InitializeUniverse()
    {
        if (isInitialized) return;
        isInitialized = true;
        _currentUniverseIndex = Progress.Get(SaveKeys.CurrentUniverse);
        Progress.LevelUniverse = _currentUniverseIndex;
        _currentUniverse = FindCurrent();
        universeUnlocked = Progress.Get(SaveKeys.UniverseUnlocked);
    }

    public bool IsInitialized => isInitialized;

    public int UniverseCount => UniverseDataList.Count;

    /// <summary>The saved current index as it stands (it may name no universe in a damaged save).</summary>
    public int CurrentUniverseIndex
    {
        get
        {
            InitializeUniverse();
            return _currentUniverseIndex;
        }
    }

    /// <summary>The universe the level is dressed as: the entry of the current index, else the first; null with an empty list.</summary>
    public UniverseData? CurrentUniverse
    {
        get
        {
            InitializeUniverse();
            return _currentUniverse ??= FindCurrent();
        }
    }

    /// <summary>How many universes are unlocked (1 on a fresh save).</summary>
    public int UniverseUnlocked
    {
        get
        {
            InitializeUniverse();
            return universeUnlocked;
        }
    }

    UniverseData? FindCurrent()
    {
        foreach (var universe in UniverseDataList)
            if (universe.Index == _currentUniverseIndex) return universe;
        return UniverseDataList.Count > 0 ? UniverseDataList[0] : null;
    }

    /// <summary>The universe after the current one, or null in the last.</summary>
    public UniverseData? GetNextUniverse() => CurrentUniverse is { } current ? GetUniverse(current.Index + 1) : null;

    /// <summary>Entry <paramref name="i"/> of the list, or null outside it.</summary>
    public UniverseData? GetUniverse(int i) => i >= 0 && i < UniverseDataList.Count ? UniverseDataList[i] : null;

    /// <summary>
    /// The current universe's dressing of a room: room r gives the universe's record r, and an
    /// index it has no record for (a negative one, one past the last room) the first.
    /// </summary>
    public RoomData? GetRoom(int roomId) => CurrentUniverse?.RoomAt(roomId);

    /// <summary>
    /// Unlocks the universe after the current one (the HUD calls it when the level is complete).
    /// Asking again, or finishing a universe behind the furthest one, unlocks nothing more, and
    /// the count never passes the chain's length nor shrinks.
    /// </summary>
    public void IncrementUniverse()
    {
        var current = CurrentUniverse;
        if (current is null || current.Index >= UniverseCount - 1) return;
        int target = Math.Min(current.Index + 2, UniverseCount);
        if (target <= universeUnlocked) return;
        universeUnlocked = target;
        Progress.Set(SaveKeys.UniverseUnlocked, universeUnlocked);
    }

    /// <summary>Travels to universe <paramref name="selected"/>: saves it and reloads through the loading screen. Out of range: nothing.</summary>
    public void ChangeUniverse(int selected)
    {
        if (selected < 0 || selected >= UniverseCount) return;
        InitializeUniverse();
        _currentUniverseIndex = selected;
        _currentUniverse = FindCurrent();
        Progress.LevelUniverse = selected;
        Progress.Set(SaveKeys.CurrentUniverse, selected);
        Scenes.LoadScene(NurseryGame.LoadingScene);
    }
}
