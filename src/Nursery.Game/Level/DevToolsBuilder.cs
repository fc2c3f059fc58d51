using Nursery.Engine;
using Nursery.Game.Cheats;
using Nursery.Game.Core;
using Nursery.Game.DevTools;
using Nursery.Game.Nurse;

namespace Nursery.Game.Level;

/// <summary>
/// The developer tools step of the level: with <c>--dev</c>, the cheats manager and its widget
/// templates for the SDK's debug panel; with <c>--autoplay</c>, the autoplayer that plays the
/// level by itself. Runs after the nurse step; building twice adds nothing.
/// </summary>
public static class DevToolsBuilder
{
    public const string AutoPlayerName = "AutoPlayer";
    public const string CheatsManagerName = "CheatsManager";
    public const string CheatsPrefabsName = "CheatsPrefabs";

    public static void Build(LevelContext ctx)
    {
        var options = ctx.World.Services.Get<LaunchOptions>();
        if (options is { Dev: true }) BuildCheats(ctx);
        if (options is { Autoplay: true }) BuildAutoPlayer(ctx);
    }

    static void BuildCheats(LevelContext ctx)
    {
        if (ctx.Root.Find(CheatsManagerName) is not null) return;
        var manager = new GameObject(CheatsManagerName, ctx.Root).AddComponent<CheatsManager>();
        manager.nurse = ctx.Nurse?.GetComponent<NurseController>();
        // the templates stay dormant under an inactive holder; their copies come alive in the panel
        var holder = new GameObject(CheatsPrefabsName, manager.transform);
        holder.SetActive(false);
        manager.CheatsPrefabs.AddRange(CheatWidgets.Build(holder.transform));
    }

    static void BuildAutoPlayer(LevelContext ctx)
    {
        if (ctx.Root.Find(AutoPlayerName) is not null) return;
        var nurse = ctx.Nurse?.GetComponent<NurseController>();
        if (nurse is null) return;
        var player = new GameObject(AutoPlayerName, ctx.Root).AddComponent<AutoPlayer>();
        player.nurse = nurse;
        player.rooms = new RoomController?[ctx.Rooms.Length];
        for (int i = 0; i < ctx.Rooms.Length; i++) player.rooms[i] = ctx.Rooms[i];
    }
}
