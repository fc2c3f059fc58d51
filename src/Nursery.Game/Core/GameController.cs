using Nursery.Engine;
using Nursery.Game.Core.Saves;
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

    // ---- saved progress ----

    /// <summary>The owner of every saved value; the accessors of the other parts of this class forward to it.</summary>
    static GameProgress P => GameProgress.Current;

    /// <summary>A counter's sum with the 32-bit signed wrap-around the save format has always had.</summary>
    static int Wrap(int a, int b) => unchecked(a + b);
}
