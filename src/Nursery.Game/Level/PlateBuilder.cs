using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Effects;
using Nursery.Game.Core;
using Nursery.Game.Economy.Stations;
using Nursery.Game.Plates;
using Nursery.Game.Staff.Workers;
using Nursery.Game.Visuals;

namespace Nursery.Game.Level;

/// <summary>
/// The station plates step of the level: on each room's two plate places (beside the bottle and
/// the diaper station, from the stations' plans) the plate that levels up that station's worker,
/// with its trigger, look and labels. Runs after the stations step.
/// </summary>
public static class PlateBuilder
{
    public const string BottlePlateName = "BottleUpgrade";
    public const string DiaperPlateName = "DiaperUpgrade";
    /// <summary>Trigger box of a plate: the pad and a little around it, so stepping on its edge counts.</summary>
    public static readonly Vector3 PlateContact = new(1.3f, 1.2f, 1.3f);
    const int UpgradeFxBurst = 30;

    public static void Build(LevelContext ctx)
    {
        var fx = UpgradeFx(ctx.Templates);
        for (int r = 0; r < ctx.RoomParts.Length; r++)
        {
            var parts = ctx.RoomParts[r];
            if (parts is null) continue;
            var bottleStation = parts.BottleStationPlace?.GetComponentInChildren<BottlePlaceController>(true);
            if (parts.BottlePlatePlace is { } bottlePlace && bottleStation is not null)
                BuildBottlePlate(bottlePlace, parts.Controller, bottleStation, fx);
            var diaperStation = parts.DiaperStationPlace?.GetComponentInChildren<DiaperPlaceController>(true);
            if (parts.DiaperPlatePlace is { } diaperPlace && diaperStation is not null)
                BuildDiaperPlate(diaperPlace, parts.Controller, diaperStation, fx);
        }
    }

    /// <summary>The bottle station's plate on its place, levelling the station's milk worker.</summary>
    public static BottleUpgradeController BuildBottlePlate(Transform place, RoomController? room, BottlePlaceController station, GameObject? fx)
    {
        var plate = Plate<BottleUpgradeController>(place, BottlePlateName, true, PadModels.BottleIconColor, room, fx);
        plate.bottlePlaceController = station;
        plate.nurseMilkWorkerController = station.GetComponentInChildren<NurseMilkWorkerController>(true);
        return plate;
    }

    /// <summary>The diaper station's plate on its place, levelling the station's diaper worker.</summary>
    public static DiaperUpgradeController BuildDiaperPlate(Transform place, RoomController? room, DiaperPlaceController station, GameObject? fx)
    {
        var plate = Plate<DiaperUpgradeController>(place, DiaperPlateName, false, PadModels.DiaperIconColor, room, fx);
        plate.dipaerPlaceController = station;
        plate.nurseDiaperWorkerController = station.GetComponentInChildren<NurseDiaperWorkerController>(true);
        return plate;
    }

    static TPlate Plate<TPlate>(Transform place, string name, bool bottle, Color accent, RoomController? room, GameObject? fx)
        where TPlate : StationUpgradePlate, new()
    {
        // the environment's stand-in pad gives way to the plate's own look
        place.Find(PadModels.VisualName)?.gameObject.SetActive(false);
        var go = new GameObject(name, place);
        var look = PlatePadModel.Build(go.transform, bottle, accent);
        var box = go.AddComponent<BoxCollider>();
        box.size = PlateContact;
        box.center = new Vector3(0f, PlateContact.Y * 0.5f, 0f);
        box.isTrigger = true;
        var plate = go.AddComponent<TPlate>();
        plate.roomController = room;
        plate.container = look.Container;
        plate.lvlText = look.LvlText;
        plate.costText = look.CostText;
        plate.info = look.Info;
        plate.appearFx = fx;
        return plate;
    }

    /// <summary>Stars that burst from a plate when a level is paid (an inactive template).</summary>
    public static GameObject UpgradeFx(Transform templates) =>
        NurseryTemplates.Effect(templates, "PlateUpgradeFx", EffectKind.Stars, UpgradeFxBurst);
}
