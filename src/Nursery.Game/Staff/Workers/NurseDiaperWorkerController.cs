using Nursery.Engine;
using Nursery.Game.Core;
using Nursery.Game.Economy.Stations;

namespace Nursery.Game.Staff.Workers;

/// <summary>The diaper station's worker. Its cabinet doors are found once, at start.</summary>
public sealed class NurseDiaperWorkerController : StationWorker
{
    /// <summary>The room's diaper worker level, read at start.</summary>
    public int diaperWorkerLevel;

    /// <summary>The station above the worker.</summary>
    public DiaperPlaceController? diaperPlaceController;

    /// <summary>The two cabinet doors (child 0 of the first half, child 1 of the second).</summary>
    public Transform? cabinetDoor1, cabinetDoor2;

    protected override int ReadLevel(int roomIndex) => GameController.GetDiaperWorkerLevel(roomIndex);
    protected override void KeepLevel(int level) => diaperWorkerLevel = level;

    protected override void FindStation()
    {
        diaperPlaceController ??= GetComponentInParent<DiaperPlaceController>();
        if (cabinet1 is not null && cabinet1.transform.childCount > 0) cabinetDoor1 ??= cabinet1.transform.GetChild(0);
        if (cabinet2 is not null && cabinet2.transform.childCount > 1) cabinetDoor2 ??= cabinet2.transform.GetChild(1);
    }

    protected override void SupplyStation() => diaperPlaceController?.SupplyDiaper();

    protected override bool TryGetDoors(out Transform door1, out Transform door2)
    {
        door1 = cabinetDoor1!;
        door2 = cabinetDoor2!;
        return cabinetDoor1 is not null && cabinetDoor2 is not null;
    }
}
