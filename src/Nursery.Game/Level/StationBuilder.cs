using System.Numerics;
using Nursery.Engine;
using Nursery.Game.Core;
using Nursery.Game.Economy.Stations;
using Nursery.Game.Nurse;
using Nursery.Game.Nurse.Contacts;
using Nursery.Game.Nurse.Items;
using Nursery.Game.Staff.Workers;
using Nursery.Game.Visuals;

namespace Nursery.Game.Level;

/// <summary>
/// Step 5 of the level: the item templates, each room's bottle and diaper station with its
/// shelf, worker and cabinet, the trash cans, and the nurse's stack parts and contact zones.
/// </summary>
public static class StationBuilder
{
    // --- sizes of the trigger volumes and solid parts (level content)
    static readonly Vector3 StationSolidSize = new(2f, 0.9f, 0.9f);
    static readonly Vector3 StationContactCentre = new(0f, 0.8f, -1.05f);
    static readonly Vector3 StationContactSize = new(2.2f, 1.6f, 1.3f);
    static readonly Vector3 CabinetSolidSize = new(CabinetModel.Width + 0.1f, CabinetModel.Height, CabinetModel.Depth);
    static readonly Vector3 TrashContactSize = new(1.5f, 1.2f, 1.5f);
    static readonly Vector3 TrashSolidSize = new(0.66f, TrashCanModel.Height, 0.66f);
    const float AroundRadius = 1.1f;
    static readonly Vector3 ForwardCentre = new(0f, 0.6f, 0.7f);
    static readonly Vector3 ForwardSize = new(0.9f, 1.2f, 0.9f);
    const float BodyRadius = 0.3f;
    const float BodyHeight = 1.6f;

    static readonly Color MilkScrubs = Palette.Sky;
    static readonly Color DiaperScrubs = Palette.Lilac;

    /// <summary>The default item templates (the scene's own, used when a room has no item of its own).</summary>
    public sealed record Templates(MilkBottleController Bottle, DiaperController Diaper);

    public static void Build(LevelContext ctx)
    {
        var templates = BuildTemplates(ctx);
        var nurse = ctx.Nurse?.GetComponent<NurseController>();
        for (int r = 0; r < LevelLayout.RoomCount; r++)
        {
            var parts = ctx.RoomParts[r];
            if (parts is null) continue;
            BuildBottleStation(parts, templates.Bottle, nurse);
            BuildDiaperStation(parts, templates.Diaper, nurse);
            BuildTrashCan(parts.TrashCanPlace);
        }
        if (ctx.Nurse is not null) EquipNurse(ctx.World, ctx.Nurse, templates);
    }

    /// <summary>Default templates, and each room's own drink and second item of the level's universe.</summary>
    public static Templates BuildTemplates(LevelContext ctx)
    {
        var holder = ctx.Templates;
        var bottle = ItemTemplates.Drink(holder, "MilkBottle", BottleModel.DefaultModel, BottleModel.DefaultMain, BottleModel.DefaultAccent);
        var diaper = ItemTemplates.Diaper(holder, "Diaper", DiaperModel.DefaultModel, DiaperModel.DefaultMain, DiaperModel.DefaultAccent);
        if (ctx.Universe is { } universe)
        {
            int r = 0;
            foreach (var room in universe.Rooms)
            {
                if (room is not null) BuildRoomItems(holder, room, r);
                r++;
            }
        }
        return new Templates(bottle, diaper);
    }

    static void BuildRoomItems(Transform holder, RoomData room, int index)
    {
        if (room.DrinkPrefab is null && room.Drink is { } drink)
            room.DrinkPrefab = ItemTemplates.Drink(holder, $"Drink{index}_{drink.Model}", drink.Model, drink.Main, drink.Accent).gameObject;
        if (room.DiaperObject is null && room.Diaper is { } item)
            room.DiaperObject = ItemTemplates.Diaper(holder, $"Item{index}_{item.Model}", item.Model, item.Main, item.Accent).gameObject;
    }

    /// <summary>What tells a room's bottle station from its diaper station, apart from their classes.</summary>
    sealed record StationKind(string Name, string ContactTag, Action<Transform> Model, string ShelfName, Vector3[] Slots,
        Action<Transform> SlotLook, string WorkerName, Color Scrubs, Color Tape);

    static readonly StationKind BottleKind = new("BottlePlace", ContactTags.BottleContact, StationModel.BuildBottleStation,
        BottlePlaceController.ShelfChildName, StationModel.BottleSlots,
        s => BottleModel.Build(s, BottleModel.DefaultModel, BottleModel.DefaultMain, BottleModel.DefaultAccent),
        "NurseMilkWorker", MilkScrubs, PadModels.BottleIconColor);

    static readonly StationKind DiaperKind = new("DiaperPlace", ContactTags.DiaperContact, StationModel.BuildDiaperStation,
        DiaperPlaceController.ShelfChildName, StationModel.DiaperSlots,
        s => DiaperModel.Build(s, DiaperModel.DefaultModel, DiaperModel.DefaultMain, DiaperModel.DefaultAccent),
        "NurseDiaperWorker", DiaperScrubs, PadModels.DiaperIconColor);

    /// <summary>A room's milk bar with its shelf of ten bottle slots, its worker and the worker's cabinet.</summary>
    public static BottlePlaceController BuildBottleStation(RoomParts p, MilkBottleController template, NurseController? nurse)
    {
        var root = Counter(p.BottleStationPlace, BottleKind, template.transform);
        var station = root.gameObject.AddComponent<BottlePlaceController>();
        station.bottleController = template;
        station.nurseController = nurse;

        var milk = Staff<NurseMilkWorkerController>(root, BottleKind, p.BottleWorkerStart, p.BottleWorkerEnd, p.BottleCabinetPlace);
        milk.bottlePlaceController = station;
        return station;
    }

    /// <summary>A room's changing table with its two diaper piles, its worker and the worker's cabinet.</summary>
    public static DiaperPlaceController BuildDiaperStation(RoomParts p, DiaperController template, NurseController? nurse)
    {
        var root = Counter(p.DiaperStationPlace, DiaperKind, template.transform);
        var station = root.gameObject.AddComponent<DiaperPlaceController>();
        station.diaperController = template;
        station.nurseController = nurse;

        var diaper = Staff<NurseDiaperWorkerController>(root, DiaperKind, p.DiaperWorkerStart, p.DiaperWorkerEnd, p.DiaperCabinetPlace);
        diaper.diaperPlaceController = station;
        return station;
    }

    /// <summary>The station's counter, model and shelf, ready for its station component.</summary>
    static Transform Counter(Transform place, StationKind kind, Transform template)
    {
        var root = Station(place, kind.Name, kind.ContactTag);
        kind.Model(ModelKit.Pivot(root, "Model", Vector3.Zero));
        Shelf(root, kind.ShelfName, kind.Slots, template, kind.SlotLook);
        return root;
    }

    /// <summary>The station's worker on its route, with the cabinet it fetches packages from.</summary>
    static TWorker Staff<TWorker>(Transform root, StationKind kind, Transform start, Transform end, Transform cabinetPlace)
        where TWorker : StationWorker, new()
    {
        var worker = Worker(root, kind.WorkerName, start, end, kind.Scrubs, kind.Tape).AddComponent<TWorker>();
        Route(worker, start, end);
        Cabinet(cabinetPlace, kind.Tape, worker);
        return worker;
    }

    /// <summary>The station's root with its solid counter and the trigger the nurse's front zone touches.</summary>
    static Transform Station(Transform place, string name, string contactTag)
    {
        var root = new GameObject(name, place).transform;
        var solid = root.gameObject.AddComponent<BoxCollider>();
        solid.center = new Vector3(0f, StationSolidSize.Y * 0.5f, 0f);
        solid.size = StationSolidSize;

        var contact = new GameObject(contactTag, root) { tag = contactTag };
        var trigger = contact.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        trigger.center = StationContactCentre;
        trigger.size = StationContactSize;
        return root;
    }

    /// <summary>The shelf: an unused child 0, then one hidden placeholder per slot in the template's pose.</summary>
    static void Shelf(Transform root, string name, Vector3[] slots, Transform template, Action<Transform> look)
    {
        var shelf = ModelKit.Pivot(root, name, Vector3.Zero);
        // child 0 is never a slot
        ModelKit.Pivot(shelf, "Base", Vector3.Zero).gameObject.SetActive(false);
        for (int i = 1; i < slots.Length; i++)
        {
            var slot = ModelKit.Pivot(shelf, "Slot" + i, slots[i]);
            slot.localRotation = template.localRotation;
            slot.localScale = template.localScale;
            look(slot);
            slot.gameObject.SetActive(false);
        }
    }

    /// <summary>A worker standing at its cabinet end, ready to carry the first package to the station.</summary>
    static GameObject Worker(Transform station, string name, Transform start, Transform end, Color scrubs, Color tape)
    {
        var go = new GameObject(name, station);
        go.transform.position = end.position;
        go.transform.rotation = MathX.LookRotation(start.position - end.position);
        WorkerModel.Build(go.transform, scrubs, tape, Palette.Skin);
        return go;
    }

    static void Cabinet(Transform place, Color accent, StationWorker worker)
    {
        var root = new GameObject("Cabinet", place).transform;
        CabinetModel.Build(root, accent, out var half1, out var half2);
        var solid = root.gameObject.AddComponent<BoxCollider>();
        solid.center = new Vector3(0f, CabinetModel.Height * 0.5f, 0f);
        solid.size = CabinetSolidSize;
        worker.cabinet1 = half1;
        worker.cabinet2 = half2;
    }

    /// <summary>The worker's route: from the drop point by the station to the pick-up point by the cabinet (world points).</summary>
    static void Route(StationWorker worker, Transform start, Transform end)
    {
        worker.start = start.position;
        worker.end = end.position;
    }

    /// <summary>A trash can with its pop-up sign, a solid bin and the trigger the nurse's front zone touches.</summary>
    public static TrashCanController BuildTrashCan(Transform place)
    {
        var root = new GameObject("TrashCan", place);
        TrashCanModel.Build(root.transform);
        var can = root.AddComponent<TrashCanController>();
        var solid = root.AddComponent<BoxCollider>();
        solid.center = new Vector3(0f, TrashSolidSize.Y * 0.5f, 0f);
        solid.size = TrashSolidSize;

        var contact = new GameObject("TrashContact", root.transform) { tag = ContactTags.TrashCan };
        var trigger = contact.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        trigger.center = new Vector3(0f, TrashContactSize.Y * 0.5f, 0f);
        trigger.size = TrashContactSize;
        return can;
    }

    /// <summary>The nurse's stack parts, her three contact zones and, under --dev, the item key.</summary>
    public static void EquipNurse(World world, GameObject nurseObject, Templates templates)
    {
        var t = nurseObject.transform;
        var parts = CarrierStackParts.Build(t);
        var nurse = nurseObject.GetComponent<NurseController>();
        if (nurse is not null)
        {
            nurse.carryList = parts.CarryList;
            nurse.carryMilkList = parts.MilkList;
            nurse.carryDiaperList = parts.DiaperList;
            nurse.plate = parts.Plate;
            nurse.maxCarryText = parts.MaxCarryText;
        }

        var around = new GameObject("AroundContact", t);
        var sphere = around.AddComponent<SphereCollider>();
        sphere.isTrigger = true;
        sphere.radius = AroundRadius;
        sphere.center = new Vector3(0f, 0.5f, 0f);
        around.AddComponent<AroundContactController>().nurseController = nurse;

        var forward = new GameObject("ForwardContact", t);
        var box = forward.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.center = ForwardCentre;
        box.size = ForwardSize;
        forward.AddComponent<ForwardContactController>().nurseController = nurse;

        var real = new GameObject("RealContact", t);
        var capsule = real.AddComponent<CapsuleCollider>();
        capsule.isTrigger = true;
        capsule.radius = BodyRadius;
        capsule.height = BodyHeight;
        capsule.center = new Vector3(0f, BodyHeight * 0.5f, 0f);
        real.AddComponent<RealContactController>().nurseController = nurse;

        if (world.Services.Get<LaunchOptions>() is { Dev: true })
        {
            var giver = nurseObject.AddComponent<DevItemGiver>();
            giver.nurseController = nurse;
            giver.fallbackBottle = templates.Bottle;
            giver.fallbackDiaper = templates.Diaper;
        }
    }
}
