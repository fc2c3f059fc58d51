using Nursery.Engine;
using Nursery.Game.Core;
using Nursery.Game.DevTools;
using Nursery.Game.Nurse;

namespace Nursery.Game.Level;

/// <summary>
/// The developer tools step of the level: with <c>--autoplay</c>, the autoplayer that plays the
/// level by itself. Runs after the nurse step; building twice adds nothing.
/// </summary>
public static class DevToolsBuilder
{
    public const string AutoPlayerName = "AutoPlayer";

    public static void Build(LevelContext ctx)
    {
        if (ctx.World.Services.Get<LaunchOptions>() is not { Autoplay: true }) return;
        if (ctx.Root.Find(AutoPlayerName) is not null) return;
        var nurse = ctx.Nurse?.GetComponent<NurseController>();
        if (nurse is null) return;
        var player = new GameObject(AutoPlayerName, ctx.Root).AddComponent<AutoPlayer>();
        player.nurse = nurse;
        player.rooms = new RoomController?[ctx.Rooms.Length];
        for (int i = 0; i < ctx.Rooms.Length; i++) player.rooms[i] = ctx.Rooms[i];
    }
}
