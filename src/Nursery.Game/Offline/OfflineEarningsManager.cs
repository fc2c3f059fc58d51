using Nursery.Engine;
using Nursery.Game.Core;

namespace Nursery.Game.Offline;

/// <summary>
/// Pays the nurse bots for the time the player was away. For now it holds the cap step the
/// assistant panel shows: a room's offline earnings stop at its upgrade level times
/// <see cref="maxOfflineEarningsMoneyStep"/>. One per level.
/// </summary>
public sealed class OfflineEarningsManager : Behaviour
{
    /// <summary>The cap per offline-earnings level in the first universe.</summary>
    public const int BaseMoneyStep = 100;

    /// <summary>Cap per offline-earnings level of a room; raised at level start in later universes.</summary>
    public int maxOfflineEarningsMoneyStep = BaseMoneyStep;

    public static OfflineEarningsManager? Instance => SceneSingleton<OfflineEarningsManager>.Get();

    /// <summary>The step in force: the level's manager's, else the first universe's.</summary>
    public static int CurrentMoneyStep => Instance is { } m ? m.maxOfflineEarningsMoneyStep : BaseMoneyStep;

    protected override void Awake() => SceneSingleton<OfflineEarningsManager>.Register(this);

    protected override void OnDestroy() => SceneSingleton<OfflineEarningsManager>.Unregister(this);

    protected override void Start() => maxOfflineEarningsMoneyStep = ScaledStep(maxOfflineEarningsMoneyStep, NewUniverseManager.Instance);

    /// <summary>
    /// Past the first universe the step grows tenfold for each universe unlocked after the first
    /// (whatever the universe flag). The power is clamped to the universe chain and the product
    /// held in range, so a damaged save cannot wrap the cap.
    /// </summary>
    public static int ScaledStep(int step, NewUniverseManager? universes)
    {
        if (universes is null || universes.CurrentUniverseIndex <= 0) return step;
        return UniverseMoneyFactor.Scale(step, UniverseMoneyFactor.For(universes.UniverseUnlocked - 1));
    }
}
