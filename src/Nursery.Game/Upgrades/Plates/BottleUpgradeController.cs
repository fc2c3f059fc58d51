/*
 * Supplies the inherited pay-in plate with the milk worker's saved-level accessors and the bottle
 * station's worker; payment, labels and saving run in the base class.
 */
using Nursery.Game.Core;
using Nursery.Game.Economy.Stations;
using Nursery.Game.Staff.Workers;

namespace Nursery.Game.Plates;

/// <summary>The bottle station's plate: levels up the room's milk worker.</summary>
public sealed class BottleUpgradeController : StationUpgradePlate
{
    public const string InterstitialPlacement = "BottleUpgrade";
    /// <summary>
    /// Static because an argument to the base constructor cannot read instance members.
    /// </summary>
    static readonly StationPlateKind Kind = new(InterstitialPlacement,
        GameController.GetMilkWorkerLevel, GameController.AddMilkWorkerLevel, GameController.SettMilkWorkerLevel);

    public BottlePlaceController? bottlePlaceController;
    public NurseMilkWorkerController? nurseMilkWorkerController;

    public BottleUpgradeController() : base(Kind) { }

    public override StationWorker? Worker => nurseMilkWorkerController;

    protected override void FindStationAndWorker()
    {
        // The base Start calls this after looking up roomController; a reference already set is
        // kept.
        bottlePlaceController ??= roomController?.bottlePlaceController as BottlePlaceController;
        nurseMilkWorkerController ??= bottlePlaceController?.GetComponentInChildren<NurseMilkWorkerController>(true);
    }
}
