using Nursery.Engine;
using Nursery.Game.Core;
using Nursery.Game.Level;
using Nursery.Game.Sdk;

namespace Nursery.Game.Rooms;

/// <summary>
/// Picks the scenery set around the nursery at the level's start: with universes, the one the
/// universe asks for; with the alternating look alone, the first set on odd level counters and
/// the second on even ones; otherwise the scene's own choice stays.
/// </summary>
public sealed class AllDecorationController : Behaviour
{
    public GameObject? firstUniverse;
    public GameObject? secondUniverse;
    /// <summary>The level counter read at the start (the alternating look only).</summary>
    public int jobCounter;

    static ABTestRemoteConfig Flags => RemoteConfigsLoader.ABTestRemoteConfig;

    protected override void Start()
    {
        firstUniverse ??= transform.Find(DecorationBuilder.FirstSetName)?.gameObject;
        secondUniverse ??= transform.Find(DecorationBuilder.NewSetName)?.gameObject;
        var flags = Flags;
        if (!flags.NewUniverse && !flags.NewEnvironments) return;
        bool second;
        if (flags.NewEnvironments)
            second = NewUniverseManager.Instance?.CurrentUniverse?.UseNewBackground ?? false;
        else
        {
            jobCounter = GameController.GetDistrictLevel();
            second = UsesSecondSet(jobCounter);
        }
        firstUniverse?.SetActive(!second);
        secondUniverse?.SetActive(second);
    }

    /// <summary>The alternating look: odd counters show the first set, even ones the second.</summary>
    public static bool UsesSecondSet(int levelCounter) => levelCounter % 2 == 0;
}
