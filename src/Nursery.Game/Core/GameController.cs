using System.Globalization;
using Nursery.Engine;
using Nursery.Engine.Storage;
using Nursery.Game.Sdk;

namespace Nursery.Game.Core;

/// <summary>
/// The level's game-start handshake with the SDK and its airplane-mode gate, and (in the other
/// part of this class) the class-level accessors of every saved value of the nursery.
/// </summary>
public sealed partial class GameController : Behaviour
{
    /// <summary>Per-world holder of the class-level events.</summary>
    static GameControllerEvents Events => WorldState<GameControllerEvents>.Current;

    /// <summary>
    /// Raised by <see cref="SetTutoIndex"/> with the new step, before it is written, so listeners
    /// still read the old step from <see cref="GetTutoIndex"/>. Room-unlock points listen.
    /// </summary>
    public static event Action<int>? EventOnTutorialStep
    {
        add => Events.TutorialStep += value;
        remove => Events.TutorialStep -= value;
    }

    /// <summary>Raised with the quest number (1–3) when a quest counter is written with the skin shop on.</summary>
    public static Action<int>? QuestUpdated
    {
        get => Events.QuestUpdated;
        set => Events.QuestUpdated = value;
    }

    /// <summary>
    /// Where the room-price key reads the universe index: the universe manager's in-memory index.
    /// The universe manager sets it for its world when it is created. Unset, the saved
    /// "GameOps_CurrentUniverse" serves.
    /// </summary>
    public static Func<int>? UniverseIndexSource
    {
        get => Events.UniverseIndexSource;
        set => Events.UniverseIndexSource = value;
    }

    /// <summary>
    /// Makes the upgradeable values forget their saved levels during <see cref="ResetAllSharedPref"/>.
    /// The incremental manager sets it for its world when it is created.
    /// </summary>
    public static Action? ClearIncrementalSaves
    {
        get => Events.ClearIncrementalSaves;
        set => Events.ClearIncrementalSaves = value;
    }

    bool _watching;
    bool _froze;

    protected override void Awake() => SceneSingleton<GameController>.Register(this);

    protected override void Start()
    {
        Tessaly.OnGameStarted();
        PlaneModeController.TryStartGame(OnGameStarted);
    }

    /// <summary>The gate lets play begin: from now on a lost connection freezes the game.</summary>
    public void OnGameStarted()
    {
        if (!this) return;
        _watching = true;
        PlaneModeController.RegisterToInGameDisconnection(OnGameDisconnection, OnGameReconnection);
    }

    /// <summary>The connection is gone: everything on game time stands still.</summary>
    public void OnGameDisconnection()
    {
        _froze = true;
        Time.timeScale = 0f;
    }

    public void OnGameReconnection()
    {
        _froze = false;
        Time.timeScale = 1f;
    }

    protected override void OnDestroy()
    {
        SceneSingleton<GameController>.Unregister(this);
        if (_watching) PlaneModeController.UnregisterFromInGameDisconnection();
        _watching = false;
        // a level left while frozen must not leave the loading screen frozen too
        if (_froze) Time.timeScale = 1f;
        _froze = false;
    }

    // ---- store plumbing ----

    /// <summary>The save store of the current world (a memory store, with one warning, if the host set none).</summary>
    internal static IPrefsStore Store
    {
        get
        {
            var services = World.Current.Services;
            var store = services.Get<IPrefsStore>();
            if (store is not null) return store;
            Log.Warn("no save store was set; progress is kept in memory for this run");
            store = new MemoryPrefsStore();
            services.Set(store);
            return store;
        }
    }

    static int GetInt(string key, int fallback) => Store.GetInt(key, fallback);

    static void SetInt(string key, int value)
    {
        var store = Store;
        store.SetInt(key, value);
        store.Flush();
    }

    static string GetText(string key, string fallback) => Store.GetString(key, fallback);

    static void SetText(string key, string value)
    {
        var store = Store;
        store.SetString(key, value);
        store.Flush();
    }

    /// <summary>A counter's sum with the 32-bit signed wrap-around the save format has always had.</summary>
    static int Wrap(int a, int b) => unchecked(a + b);

    /// <summary>
    /// Money sums stop at the ends of the 32-bit range: a fortune must never wrap into a debt
    /// (nor a huge loss into a fortune).
    /// </summary>
    internal static int Saturate(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);

    static bool Scoped => RemoteConfigsLoader.ABTestRemoteConfig.NewEnvironments;

    /// <summary>The universe index saved by the travel operations, read afresh on every call.</summary>
    static int SavedUniverse => GetInt(UniverseKey, 0);

    public const string UniverseKey = "GameOps_CurrentUniverse";

    /// <summary>Numbers in keys are plain invariant digits, whatever the player's locale.</summary>
    static string N(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Per-room key: plain "BASE" + suffix, scoped "BASE_env_" + U + "_" + suffix.</summary>
    internal static string LevelKey(string baseKey, string suffix) =>
        Scoped ? baseKey + "_env_" + N(SavedUniverse) + "_" + suffix : baseKey + suffix;

    internal static string RoomKey(string baseKey, int roomIndex) => LevelKey(baseKey, N(roomIndex));

    internal static string RoomCountKey => Scoped ? "ROOM_COUNT_env_" + N(SavedUniverse) : "ROOM_COUNT";

    internal static string SpotKey(int roomIndex, int index) => LevelKey("BABY_SPOT_", N(roomIndex) + "-" + N(index));

    internal static string RoomCostKey(int roomIndex)
    {
        string key = "ROOM_COST_BY_INDEX_" + N(roomIndex);
        if (!Scoped) return key;
        int universe = UniverseIndexSource is { } source ? source() : SavedUniverse;
        return key + "_env_" + N(universe);
    }
}
