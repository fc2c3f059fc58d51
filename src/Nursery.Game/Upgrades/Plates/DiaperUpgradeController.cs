/*
 * Ties the shared pay-in plate to the diaper station: the base class raises the saved level
 * through the accessors given here, then hands the new level to the worker found here.
 */
using Nursery.Game.Core;
using Nursery.Game.Economy.Stations;
using Nursery.Game.Staff.Workers;

namespace Nursery.Game.Plates;

/// <summary>The diaper station's plate: levels up the room's diaper worker.</summary>
public sealed class DiaperUpgradeController : StationUpgradePlate
{
    public const string InterstitialPlacement = "DiaperUpgrade";
    static readonly StationPlateKind Kind = new(InterstitialPlacement,
        GameController.GetDiaperWorkerLevel, GameController.AddDiaperWorkerLevel, GameController.SettDiaperWorkerLevel);

    public DiaperPlaceController? dipaerPlaceController;
    public NurseDiaperWorkerController? nurseDiaperWorkerController;

    public DiaperUpgradeController() : base(Kind) { }

    /// <summary>
    /// While this is null a paid level is still saved; only the worker's ResetLevelValue call is
    /// skipped.
    /// </summary>
    public override StationWorker? Worker => nurseDiaperWorkerController;

    protected override void FindStationAndWorker()
    {
        dipaerPlaceController ??= roomController?.diaperPlaceController as DiaperPlaceController;
        // Needs the station from the step before; true includes inactive children in the search.
        nurseDiaperWorkerController ??= dipaerPlaceController?.GetComponentInChildren<NurseDiaperWorkerController>(true);
    }
}
