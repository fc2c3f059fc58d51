using System.Numerics;
using Nursery.Engine;
using Nursery.Game.Buying;
using Nursery.Game.Core;
using Nursery.Game.Core.Content;
using Nursery.Game.Economy.Cash;
using Nursery.Game.Sdk;
using Nursery.Game.Spots;
using Nursery.Game.Visuals;

namespace Nursery.Game.Level;

/// <summary>
/// The nursery step of the level: a spot with crib, buying point and cash holder on every spot
/// place of the layout in use (each with its baby; the children's step makes babies and parents),
/// the terrain buying points, the money stacks, the bill templates,
/// the nurse's spending animation and, on a fresh save, the first pile of cash.
/// </summary>
public static class NurseryBuilder
{
    public const string PileOfCashName = "PileOfCash";
    /// <summary>Special bills in the first pile: 10 each, enough for the first two spots (15 + 20).</summary>
    public const int PileOfCashBills = 4;
    const float PileScale = 1.4f;
    /// <summary>Trigger box of a spot's buying point.</summary>
    public static readonly Vector3 SpotPointContact = new(1.3f, 1.2f, 1.3f);
    public static readonly Vector3 TerrainPointContact = new(1.6f, 1.2f, 1.6f);
    public static readonly Vector3 MoneyStackContact = new(1.2f, 1.2f, 1.2f);
    const int MoneyStackPieces = 6;
    /// <summary>The station model's item sign, and the board that stands in for it.</summary>
    const string SignName = "Sign";
    const float SignBoardSize = 0.62f;
    static readonly Vector3 SignBoardOffset = new(0f, 0.25f, -0.05f);

    /// <summary>The templates made by the last build (for tools and tests).</summary>
    public static NurseryTemplates? LastTemplates => WorldState<Holder>.Current.Templates;

    sealed class Holder { public NurseryTemplates? Templates; }

    static ABTestRemoteConfig Flags => RemoteConfigsLoader.ABTestRemoteConfig;

    public static void Build(LevelContext ctx)
    {
        foreach (var _ in Steps(ctx)) { }
    }

    /// <summary>The build in steps for the level's stepped build: the templates, then a room at a time.</summary>
    public static IEnumerable<string> Steps(LevelContext ctx)
    {
        var templates = NurseryTemplates.Build(ctx.Templates);
        WorldState<Holder>.Current.Templates = templates;
        yield return "nursery templates";
        BuildUniverseCribs(ctx);
        yield return "universe cribs";
        foreach (var step in BabyTemplates.Steps(ctx)) yield return step;
        var children = BabyTemplates.Build(ctx);
        for (int r = 0; r < ctx.RoomParts.Length; r++)
        {
            var parts = ctx.RoomParts[r];
            if (parts is null) continue;
            var places = Flags.LevelDesign ? parts.NewSpotPlaces : parts.SpotPlaces;
            var dressing = UniverseRoom(ctx, r);
            var occupant = dressing?.BabyPrefab;
            foreach (var place in places)
            {
                var spot = BuildSpot(parts, place, templates, dressing?.SpotLevelPrefab);
                children.AddBaby(place, occupant);
                spot.universeBabyPlaced = occupant is not null;
            }
            for (int k = 0; k < parts.TerrainBuyPoints.Length; k++) BuildTerrainPoint(parts.TerrainBuyPoints[k], templates);
            BuildMoneyStack(parts);
            AddItemSign(parts.BottleStationPlace, false);
            AddItemSign(parts.DiaperStationPlace, true);
            yield return "nursery room";
        }
        AddSpendingAnimator(ctx, templates);
        if (IsFreshStart()) BuildPileOfCash(ctx.PileOfCashPlace);
    }

    /// <summary>
    /// With universes on, the dressing of room <paramref name="room"/> in the universe the level is
    /// dressed as (the spots get copies of its occupant and crib, as the spots would swap them in); null otherwise.
    /// </summary>
    static RoomData? UniverseRoom(LevelContext ctx, int room)
    {
        if (!Flags.NewEnvironments) return null;
        var u = ctx.UniverseManager?.CurrentUniverse ?? ctx.Universe;
        return u?.RoomAt(room);
    }

    /// <summary>With universes on, each room of the current universe gets its crib template.</summary>
    static void BuildUniverseCribs(LevelContext ctx)
    {
        var u = ctx.UniverseManager?.CurrentUniverse ?? ctx.Universe;
        if (u is null) return;
        for (int i = 0; i < u.Rooms.Count; i++)
        {
            var data = u.Rooms[i];
            if (data?.SpotLevel is null || data.SpotLevelPrefab is not null) continue;
            data.SpotLevelPrefab = CribModel.UniverseTemplate(ctx.Templates, data.SpotLevel, "SpotLevel_" + u.UniverseName + i);
        }
    }

    /// <summary>
    /// One spot on its place. Children, in this order: 0 the crib "SpotLevel", 1 "CashContainer",
    /// 2 the buying point "BabyCreateSpot"; the spot's baby goes after them. The crib is a copy
    /// of <paramref name="universeCrib"/> when given (the universe's), else the scene's own.
    /// </summary>
    public static BabySpotController BuildSpot(RoomParts parts, Transform place, NurseryTemplates templates, GameObject? universeCrib = null)
    {
        if (universeCrib is null) CribModel.SceneCrib(place);
        else
        {
            var crib = EngineObject.Instantiate(universeCrib, place);
            crib.name = BabySpotController.SpotLevelName;
            crib.SetActive(true);
        }
        ModelKit.Pivot(place, BabySpotController.CashContainerName, Vector3.Zero);
        BuildSpotPoint(place, templates);
        var spot = place.gameObject.AddComponent<BabySpotController>();
        spot.cashController = templates.Cash;
        spot.goldController = templates.GoldCash;
        spot.AB_goldController = templates.GoldCashRework;
        spot.roomController = parts.Controller;
        spot.parentList = parts.ParentList;
        spot.parentParcours = parts.ArrivalPath;
        spot.assistantBotList = parts.AssistantBotList;
        spot.billCollector = BillCollectors.For(Flags);
        int index = place.GetSiblingIndex();
        if (index < LevelLayout.SpotsPerRoom)
            spot.crawlRoute = CrawlRoutes.InRoom(parts.Root, Flags.LevelDesign ? LevelLayout.NewSpots : LevelLayout.ClassicSpots, index);
        return spot;
    }

    static void BuildSpotPoint(Transform spot, NurseryTemplates templates)
    {
        var go = new GameObject(BabySpotController.BabyCreateSpotName, spot);
        var look = BuyPointModel.SpotPad(go.transform);
        Trigger(go, SpotPointContact);
        var point = go.AddComponent<BabyCreateSpotController>();
        point.appearFx = templates.AppearFx;
        point.costText = look.CostText;
        point.AB_costText = look.CostText;
        point.fill = look.Fill;
    }

    static void BuildTerrainPoint(Transform place, NurseryTemplates templates)
    {
        var look = BuyPointModel.TerrainPad(place);
        Trigger(place.gameObject, TerrainPointContact);
        var point = place.gameObject.AddComponent<BabyCreateTerrainController>();
        point.confettiFx = templates.ConfettiFx;
        point.costText = look.CostText;
        point.fill = look.Fill;
        // the point sits on its piece's "BuyPoint" place: the piece is its parent
        point.currentGround = place.parent?.gameObject;
    }

    static void BuildMoneyStack(RoomParts parts)
    {
        var place = parts.MoneyStackPlace;
        if (place is null) return;
        var stack = place.gameObject.AddComponent<MoneyStackController>();
        Trigger(place.gameObject, MoneyStackContact);
        for (int i = 0; i < MoneyStackPieces; i++)
        {
            var piece = ModelKit.Pivot(place, "StackPiece" + i, new Vector3((i % 2) * 0.12f - 0.06f, 0.05f + 0.1f * i, (i % 3) * 0.05f));
            piece.localEulerAngles = new Vector3(0f, 17f * i, 0f);
            CashModel.Bundle(piece);
            piece.gameObject.SetActive(false);
            stack.visuals.Add(piece.gameObject);
        }
        var fx = new GameObject("StackFx", place);
        fx.transform.localPosition = new Vector3(0f, 0.6f, 0f);
        var sparkle = fx.AddComponent<Nursery.Engine.Effects.ParticleEffect>();
        sparkle.kind = Nursery.Engine.Effects.EffectKind.Sparkle;
        sparkle.loop = true;
        sparkle.emissionRate = 8f;
        sparkle.playOnAwake = true;
        fx.SetActive(false);
        stack.fx = fx;
        parts.Controller.stackController = stack;
    }

    /// <summary>
    /// Gives a station's "Sign" its universe board: a framed board beside it, hidden, that shows
    /// the room's icon for the item when the universe has its own items.
    /// </summary>
    static void AddItemSign(Transform? stationPlace, bool isDiaper)
    {
        if (stationPlace is null) return;
        var sign = RoomController.FindBelow(stationPlace, SignName);
        if (sign?.parent is null) return;
        var board = ModelKit.Pivot(sign.parent, SignName + "Board", sign.localPosition + SignBoardOffset);
        ModelKit.Box(board, "Frame", new Vector3(0f, 0f, 0.012f), new Vector3(SignBoardSize + 0.08f, SignBoardSize + 0.08f, 0.02f), Palette.White);
        board.gameObject.SetActive(false);
        var change = sign.gameObject.AddComponent<TableSpriteChange>();
        change.isDiaper = isDiaper;
        change.alternativeSprite = board.gameObject;
        change.boardSize = SignBoardSize;
    }

    static void AddSpendingAnimator(LevelContext ctx, NurseryTemplates templates)
    {
        var nurse = ctx.Nurse;
        if (nurse is null || nurse.GetComponentInChildren<CashSpendingAnimator>(true) is not null) return;
        var go = new GameObject("CashSpendingAnimator", nurse.transform);
        go.AddComponent<CashSpendingAnimator>().CashPrefab = templates.SpendImage;
    }

    /// <summary>A new game: the first step of the story, nothing bought in the first room, an empty wallet.</summary>
    public static bool IsFreshStart() =>
        GameController.GetTutoIndex() <= 1 && GameController.GetTotalSpotUnlocked() == 0 && GameController.GetMyCash() == 0;

    /// <summary>The first pile: special bills, stacked where the camera of the first step looks.</summary>
    public static GameObject BuildPileOfCash(Transform place)
    {
        var pile = new GameObject(PileOfCashName, place);
        pile.transform.localScale = new Vector3(PileScale);
        for (int i = 0; i < PileOfCashBills; i++)
        {
            var bill = NurseryTemplates.Bill(pile.transform, "SpecialCash" + i, CashModel.Bundle, special: true);
            bill.transform.localPosition = new Vector3(0.05f * (i % 2), 0.11f * i, -0.03f * (i % 3));
            bill.transform.localEulerAngles = new Vector3(0f, 23f * i, 0f);
        }
        return pile;
    }

    static void Trigger(GameObject go, Vector3 size)
    {
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.center = new Vector3(0f, size.Y * 0.5f, 0f);
        box.isTrigger = true;
    }
}
