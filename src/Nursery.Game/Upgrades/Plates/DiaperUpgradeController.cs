using Nursery.Game.Core;
using Nursery.Game.Economy.Stations;
using Nursery.Game.Staff.Workers;

namespace Nursery.Game.Plates;

/// <summary>The diaper station's plate: levels up the room's diaper worker.</summary>
public sealed class DiaperUpgradeController : StationUpgradePlate
{
    public const string InterstitialPlacement = "DiaperUpgrade";

    public DiaperPlaceController? dipaerPlaceController;
    public NurseDiaperWorkerController? nurseDiaperWorkerController;

    public override StationWorker? Worker => nurseDiaperWorkerController;
    protected override string Placement => InterstitialPlacement;
    protected override int SavedLevel(int roomIndex) => GameController.GetDiaperWorkerLevel(roomIndex);
    protected override void AddSavedLevel(int roomIndex, int levels) => GameController.AddDiaperWorkerLevel(roomIndex, levels);
    protected override void SetSavedLevel(int roomIndex, int value) => GameController.SettDiaperWorkerLevel(roomIndex, value);

    protected override void FindStationAndWorker()
    {
        dipaerPlaceController ??= roomController?.diaperPlaceController as DiaperPlaceController;
        nurseDiaperWorkerController ??= dipaerPlaceController?.GetComponentInChildren<NurseDiaperWorkerController>(true);
    }
}
