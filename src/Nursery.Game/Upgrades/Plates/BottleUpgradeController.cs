using Nursery.Game.Core;
using Nursery.Game.Economy.Stations;
using Nursery.Game.Staff.Workers;

namespace Nursery.Game.Plates;

/// <summary>The bottle station's plate: levels up the room's milk worker.</summary>
public sealed class BottleUpgradeController : StationUpgradePlate
{
    public const string InterstitialPlacement = "BottleUpgrade";

    public BottlePlaceController? bottlePlaceController;
    public NurseMilkWorkerController? nurseMilkWorkerController;

    public override StationWorker? Worker => nurseMilkWorkerController;
    protected override string Placement => InterstitialPlacement;
    protected override int SavedLevel(int roomIndex) => GameController.GetMilkWorkerLevel(roomIndex);
    protected override void AddSavedLevel(int roomIndex, int levels) => GameController.AddMilkWorkerLevel(roomIndex, levels);
    protected override void SetSavedLevel(int roomIndex, int value) => GameController.SettMilkWorkerLevel(roomIndex, value);

    protected override void FindStationAndWorker()
    {
        bottlePlaceController ??= roomController?.bottlePlaceController as BottlePlaceController;
        nurseMilkWorkerController ??= bottlePlaceController?.GetComponentInChildren<NurseMilkWorkerController>(true);
    }
}
