using System.Numerics;
using Nursery.Engine;
using Nursery.Game.Boosters;
using Nursery.Game.Core;
using Nursery.Game.Frontend.Hud;
using Nursery.Game.Nurse;
using Nursery.Game.Sdk;
using Nursery.Game.Visuals;

namespace Nursery.Game.Level;

/// <summary>
/// The boosters step of the level: the HUD's offer popup, timer strip and earnings-x2 button
/// (<see cref="BoosterHudBuilder"/>), the three booster templates, each room's spawn points and
/// the spawner. The spawner only cycles with the <c>BoostersRVs</c> flag on; the earnings-x2
/// button is there either way.
/// </summary>
public static class BoosterBuilder
{
    public const string ManagerName = "BoostersManager";
    public const string HolderName = "Boosters";

    /// <summary>The cash gift by room index (times the universe's factor).</summary>
    public static readonly int[] CashPerRoom = { 100, 400, 1500, 5000 };
    /// <summary>Seconds the timed boosters last.</summary>
    public const int StackSeconds = 300, RollersSeconds = 300;
    /// <summary>The pick-up zone: a short round pad over the ring.</summary>
    const float ZoneRadius = 0.8f;

    public static void Build(LevelContext ctx, LevelUIController? hud)
    {
        var flags = RemoteConfigsLoader.ABTestRemoteConfig;
        var nurse = ctx.Nurse?.GetComponent<NurseController>();
        var ui = BoosterHudBuilder.Build(ctx, hud, nurse, flags.NewEnvironments);

        // the one free offer per app run survives level loads (a later level's copy removes itself)
        new GameObject(nameof(NewUniverseFreeChecker)).AddComponent<NewUniverseFreeChecker>();

        foreach (var room in ctx.Rooms)
        {
            var spawns = room?.boostersPosition;
            if (spawns is null) continue;
            var positions = spawns.gameObject.AddComponent<BoostersPositions>();
            for (int i = 0; i < spawns.childCount; i++) positions.Positions.Add(spawns.GetChild(i));
        }

        var managerGo = new GameObject(ManagerName, ctx.Root);
        var manager = managerGo.AddComponent<BoostersManager>();
        manager.spawnBoosters = flags.BoostersRVs;
        manager.nurse = nurse;
        manager.popup = ui.Popup;
        manager.boostersParent = new GameObject(HolderName, ctx.Root).transform;

        var cash = Template<FreeCashBoosterCollectible>(ctx, ui, nurse, "CashBooster", BoosterModels.Kind.Cash, "Cash", "Booster_cash", "gift");
        cash.AmountPerRoom = (int[])CashPerRoom.Clone();
        var stack = Template<InfiniteStackBoosterCollectible>(ctx, ui, nurse, "StackBooster", BoosterModels.Kind.Stack, "Stack", "Booster_stack", "upgrade_stack");
        stack.Duration = StackSeconds;
        var rollers = Template<RollersBoosterCollectible>(ctx, ui, nurse, "RollersBooster", BoosterModels.Kind.Rollers, "Rollers", "Booster_rollers", "skate");
        rollers.Duration = RollersSeconds;
        manager.Boosters.Add(cash);
        manager.Boosters.Add(stack);
        manager.Boosters.Add(rollers);
    }

    /// <summary>One booster template under the level's templates: its model, effect, zone and texts.</summary>
    static T Template<T>(LevelContext ctx, BoosterHudBuilder.Parts ui, NurseController? nurse, string name, BoosterModels.Kind kind,
        string boosterName, string titleKey, string icon) where T : AbstractBoosterCollectible, new()
    {
        var go = new GameObject(name, ctx.Templates);
        var zone = go.AddComponent<SphereCollider>();
        zone.isTrigger = true;
        zone.radius = ZoneRadius;
        zone.center = new Vector3(0f, ZoneRadius * 0.5f, 0f);
        var booster = go.AddComponent<T>();
        booster.Name = boosterName;
        booster.TitleKey = titleKey;
        booster.OfferIcon = icon;
        booster._description = titleKey + "_desc";
        booster.VisualRoot = BoosterModels.Build(go.transform, kind);
        booster.CollectFX = BoosterModels.CollectFx(go.transform, kind);
        booster.Collider = zone;
        booster.popup = ui.Popup;
        booster.activeBoostersUI = ui.ActiveBoosters;
        booster.nurse = nurse;
        return booster;
    }
}
