using Nursery.Engine;
using Nursery.Game.Core;
using Nursery.Game.Core.Saves;
using Nursery.Game.Nurse;
using Nursery.Game.Sdk.Views;

namespace Nursery.Game.Cheats;

/// <summary>
/// The game's cheats in the SDK's debug panel (development runs only; the level builds one).
/// The first time the panel is shown or hidden in a run, a copy of every widget template goes
/// under the panel's rows, where it stays for the rest of the run: the panel outlives scene
/// loads, so a later level's manager adds nothing and its widgets reach it through <see cref="Instance"/>.
/// </summary>
public sealed class CheatsManager : Behaviour
{
    /// <summary>What the coins cheat adds or takes per click.</summary>
    public const int CoinsStep = 1000000;

    sealed class RunState
    {
        public CheatsManager? Instance;
        public bool _initialized;
    }

    /// <summary>The widget templates (inactive; the level builder sets them).</summary>
    public List<GameObject> CheatsPrefabs = new();

    /// <summary>The nurse whose wallet the coins cheat fills (the level builder sets her).</summary>
    public NurseController? nurse;

    bool _subscribed;

    static RunState State => WorldState<RunState>.Current;

    /// <summary>The level's manager (widgets ask it when clicked); null between levels.</summary>
    public static CheatsManager? Instance => IsAlive(State.Instance) ? State.Instance : null;

    protected override void Awake()
    {
        var s = State;
        if (Instance is { } first && first != this)
        {
            Destroy(gameObject);
            return;
        }
        s.Instance = this;
        if (s._initialized) return;
        DebuggerCanvas.HideChangeState += OnHideChangeState;
        _subscribed = true;
    }

    protected override void OnDestroy()
    {
        Unsubscribe();
        var s = State;
        if (ReferenceEquals(s.Instance, this)) s.Instance = null;
    }

    void Unsubscribe()
    {
        if (!_subscribed) return;
        DebuggerCanvas.HideChangeState -= OnHideChangeState;
        _subscribed = false;
    }

    void OnHideChangeState(bool hidden)
    {
        var s = State;
        if (s._initialized) return;
        var canvas = World.Current.FindObjectOfType<DebuggerCanvas>(true);
        var rows = canvas?.GetComponentInChildren<DebugAccessButton>(true)?.transform.parent;
        if (rows is null) return;
        s._initialized = true;
        Unsubscribe();
        foreach (var template in CheatsPrefabs)
            if (template is not null) Instantiate(template, rows);
    }

    // ---- coins ----

    /// <summary>The nurse's cash (the progress model's).</summary>
    public static int GetCurrentCoins() => GameProgress.Current.Cash;

    /// <summary>
    /// Gives the nurse <paramref name="amount"/> through her wallet (multiplied and floated like a
    /// reward, saturating at the top of the range). A negative amount takes at most what she has.
    /// </summary>
    public void AddCoins(int amount)
    {
        if (nurse is null) return;
        var progress = GameProgress.Current;
        if (amount < 0)
        {
            amount = Math.Max(amount, -Math.Max(0, progress.Cash));
            if (amount == 0) return;
        }
        nurse.AddMoney(amount);
        // the wallet multiplies a removal too (earnings doubled), which could take more than she had
        if (amount < 0 && progress.Cash < 0) progress.SetCash(0);
    }

    // ---- level (kept for the panel's layout; the game has no level to jump to) ----

    /// <summary>Always 0.</summary>
    public static int GetCurrentLevel() => 0;

    public void SetLevel(int val) { }

    public void AddLevel(int amount) { }

    // ---- reload ----

    /// <summary>Reloads the level through the loading screen, as leaving a finished level does.</summary>
    public void Reload() => Scenes.LoadScene(NurseryGame.LoadingScene);
}
