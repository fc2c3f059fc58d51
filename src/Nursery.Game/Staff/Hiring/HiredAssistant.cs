using System.Numerics;
using Nursery.Engine;
using Nursery.Game.Bots;
using Nursery.Game.Core;

namespace Nursery.Game.Staff.Hiring;

/// <summary>
/// One hired candidate's bot in one room, from its appearance to its removal: it works for the
/// candidate's time at her speed in her look (collecting cash with a money rating of 3), then
/// walks home and goes.
/// </summary>
public sealed class HiredAssistant
{
    readonly NurseBotController _bot;
    readonly RoomController? _room;
    readonly TempNurseInfos _candidate;
    bool _inRoomList;

    public HiredAssistant(NurseBotController bot, RoomController? room, TempNurseInfos candidate)
    {
        _bot = bot;
        _room = room;
        _candidate = candidate;
    }

    /// <summary>The bot appears at <paramref name="at"/> and starts work at once.</summary>
    public void Start(Vector3 at)
    {
        _bot.UnlockFx(at, false);
        if (_candidate.Visual is { } look) _bot.SetSkin(look.Mat);
        _bot.SetSpeed(_candidate.Speed);
        if (_candidate.CollectsCash && _room is not null)
        {
            _room.BotControllers.Add(_bot);
            _inRoomList = true;
        }
        if (_bot.timerController is { } timer) timer.StartWorking(TimeUp, _candidate.WorkTime);
        else TimeUp();
    }

    void TimeUp()
    {
        _bot.OnForceReturnDone += Home;
        _bot.forceReturn = true;
    }

    void Home()
    {
        _bot.OnForceReturnDone -= Home;
        if (_inRoomList) _room?.BotControllers.Remove(_bot);
        _inRoomList = false;
        _bot.gameObject.SetActive(false);
        EngineObject.Destroy(_bot.gameObject, ClientAssistantVisualHandler.RemoveDelay);
    }
}
