using Nursery.Engine;
using Nursery.Game.Core;
using Nursery.Game.Economy.Stations;

namespace Nursery.Game.Staff.Workers;

/// <summary>The bottle station's worker. Its cabinet doors are looked up each frame.</summary>
public sealed class NurseMilkWorkerController : StationWorker
{
    /// <summary>The room's bottle worker level, read at start.</summary>
    public int milkWorkerLevel;

    /// <summary>The station above the worker.</summary>
    public BottlePlaceController? bottlePlaceController;

    protected override int ReadLevel(int roomIndex) => GameController.GetMilkWorkerLevel(roomIndex);
    protected override void KeepLevel(int level) => milkWorkerLevel = level;
    protected override void FindStation() => bottlePlaceController ??= GetComponentInParent<BottlePlaceController>();
    protected override void SupplyStation() => bottlePlaceController?.SupplyBottle();

    protected override bool TryGetDoors(out Transform door1, out Transform door2)
    {
        door1 = door2 = null!;
        if (cabinet1 is null || cabinet2 is null) return false;
        var a = cabinet1.transform;
        var b = cabinet2.transform;
        if (a.childCount < 1 || b.childCount < 2) return false;
        door1 = a.GetChild(0);
        door2 = b.GetChild(1);
        return true;
    }
}
