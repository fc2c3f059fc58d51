/*
 * Lays out one room as a tree of named transforms and records each in a RoomParts, which later
 * steps of the level build read. The room's root and controller come first, then its shell and
 * furniture, then empty places for spots, terrain, parents, assistants, stations, boosters and
 * pads. Most places hold only a position here: NurseryBuilder later puts spots, buying points and
 * the money stack on them, and PlateBuilder the station plates. Positions come from LevelLayout,
 * so every room shares one plan and differs by its origin and by what is derived from its index
 * and universe data.
 */
using System.Numerics;
using Nursery.Engine;
using Nursery.Game.Core;
using Nursery.Game.Visuals;
using static Nursery.Game.Level.LevelLayout;

namespace Nursery.Game.Level;

/// <summary>Builds one room under the room list: its controller, its named places and holders, and its dressing.</summary>
public static class RoomBuilder
{
    public static RoomParts Build(LevelContext ctx, int index)
    {
        var go = new GameObject("Room" + index, ctx.RoomList);
        go.transform.localPosition = RoomOrigin(index);
        var room = go.AddComponent<RoomController>();
        var p = new RoomParts { Index = index, Root = go.transform, Controller = room };
        var t = p.Root;
        // Null when the level has no universe; the wall and floor materials are then chosen with
        // the index alone.
        var data = ctx.Universe?.RoomAt(index);

        // Made before the shell because the trim is derived from this material and the furnishing
        // takes its colour.
        var wall = SurfaceMaterials.Wall(data, index);
        p.Walls = ModelKit.Pivot(t, "Walls", Vector3.Zero);
        p.Floor = RoomShell.Build(t, p.Walls, index, SurfaceMaterials.Floor(data, index), wall, SurfaceMaterials.Trim(wall));
        p.Furniture = ModelKit.Pivot(t, "Furniture", Vector3.Zero);
        RoomFurnishing.Build(p.Furniture, index, wall.color);

        p.BabySpotList = ModelKit.Pivot(t, RoomController.BabySpotListName, Vector3.Zero);
        p.BabySpotListNew = ModelKit.Pivot(t, RoomController.NewBabySpotListName, Vector3.Zero);
        // Both layouts are built, with the same child names under two lists. Creation order
        // matters: NurseryBuilder.BuildSpot uses a place's sibling index to pick its crawl route,
        // so i must stay equal to that index, and nothing else should be added to these lists
        // ahead of the spots.
        for (int i = 0; i < SpotsPerRoom; i++)
        {
            var c = ClassicSpots[i];
            p.SpotPlaces[i] = ModelKit.Pivot(p.BabySpotList, "BabySpot" + i, c.Position, new Vector3(0f, c.Yaw, 0f));
            var n = NewSpots[i];
            p.NewSpotPlaces[i] = ModelKit.Pivot(p.BabySpotListNew, "BabySpot" + i, n.Position, new Vector3(0f, n.Yaw, 0f));
        }
        // the room shows one layout; RoomController swaps them when the new design is on
        p.BabySpotListNew.gameObject.SetActive(false);

        p.TerrainRow = ModelKit.Pivot(t, "TerrainRow", Vector3.Zero);
        for (int k = 0; k < TerrainPieces; k++)
        {
            var piece = ModelKit.Pivot(p.TerrainRow, "ExtraGround" + k, TerrainPieceCentres[k]);
            TerrainTile.Build(piece, k);
            p.TerrainPieces[k] = piece;
            // Must stay a direct child of its piece: NurseryBuilder takes the buying point's
            // parent as the ground it belongs to.
            p.TerrainBuyPoints[k] = ModelKit.Pivot(piece, "BuyPoint", TerrainBuyPoint);
        }

        p.ArrivalPath = ModelKit.Pivot(t, "ParentParcours", Vector3.Zero);
        // The bare ArrivalPath is LevelLayout's array of points, while p.ArrivalPath is the holder
        // that spots later receive as their parents' path.
        for (int i = 0; i < ArrivalPath.Length; i++) ModelKit.Pivot(p.ArrivalPath, "Point" + i, ArrivalPath[i]);
        p.ParentList = ModelKit.Pivot(t, "ParentList", Vector3.Zero);

        p.AssistantBotList = ModelKit.Pivot(t, RoomController.AssistantBotListName, Vector3.Zero);
        for (int i = 0; i < LevelLayout.BotPlaces; i++)
            p.BotPlaces[i] = ModelKit.Pivot(p.AssistantBotList, "AssistantBot" + i, BotPlacesLocal[i]);

        // each station's cabinet, worker route and plate are placed from the station (its plan)
        var diaper = DiaperStationPlan;
        var bottle = BottleStationPlan;
        p.DiaperStationPlace = ModelKit.Pivot(t, "DiaperStationPlace", diaper.Station);
        p.BottleStationPlace = ModelKit.Pivot(t, "BottleStationPlace", bottle.Station);
        // cabinets stand against the back wall, doors toward the room (−z)
        p.DiaperCabinetPlace = ModelKit.Pivot(t, "DiaperCabinetPlace", diaper.Cabinet, new Vector3(0f, 180f, 0f));
        p.BottleCabinetPlace = ModelKit.Pivot(t, "BottleCabinetPlace", bottle.Cabinet, new Vector3(0f, 180f, 0f));
        p.DiaperWorkerStart = ModelKit.Pivot(t, "DiaperWorkerStart", diaper.WorkerStart);
        p.DiaperWorkerEnd = ModelKit.Pivot(t, "DiaperWorkerEnd", diaper.WorkerEnd);
        p.BottleWorkerStart = ModelKit.Pivot(t, "BottleWorkerStart", bottle.WorkerStart);
        p.BottleWorkerEnd = ModelKit.Pivot(t, "BottleWorkerEnd", bottle.WorkerEnd);

        p.DiaperPlatePlace = ModelKit.Pivot(t, "DiaperPlatePlace", diaper.Plate);
        // A pad for the bare place; PlateBuilder hides the place's PadModels.VisualName child when
        // it builds the working plate.
        PadModels.Plate(p.DiaperPlatePlace, PadModels.DiaperIconColor);
        p.BottlePlatePlace = ModelKit.Pivot(t, "BottlePlatePlace", bottle.Plate);
        PadModels.Plate(p.BottlePlatePlace, PadModels.BottleIconColor);

        p.TrashCanPlace = ModelKit.Pivot(t, "TrashCanPlace", TrashCan);
        p.MoneyStackPlace = ModelKit.Pivot(t, "MoneyStackPlace", MoneyStack);

        p.BoostersPosition = ModelKit.Pivot(t, RoomController.BoostersPositionName, Vector3.Zero);
        for (int i = 0; i < BoosterSpawns.Length; i++) ModelKit.Pivot(p.BoostersPosition, "Spawn" + i, BoosterSpawns[i]);
        // The controller gets this holder here, whereas its stackController is set later, by
        // NurseryBuilder.
        room.boostersPosition = p.BoostersPosition;

        p.AssistantUpgradePad = ModelKit.Pivot(t, "AssistantUpgradePlace", AssistantUpgradePad);
        PadModels.AssistantPad(p.AssistantUpgradePad);
        p.GeneralUpgradePad = ModelKit.Pivot(t, "GeneralUpgradePlace", GeneralUpgradePad);
        PadModels.GeneralPad(p.GeneralUpgradePad);

        // The parts are only returned, not stored in ctx.RoomParts, where the later steps look for
        // them and skip a null entry.
        return p;
    }
}
