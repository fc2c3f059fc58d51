using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Animation;
using Nursery.Game.Bots;
using Nursery.Game.Nurse.Contacts;
using Nursery.Game.Nurse.Items;
using Nursery.Game.Visuals;

namespace Nursery.Game.Level;

/// <summary>
/// The bots step of the level: on each of a room's four bot places under "AssistantBotList" (the
/// hiring maximum, in hire order) a nurse bot with its model, stack, contact zone and work timer,
/// standing at its home and facing the room. The bots are built hidden; the room shows as many
/// as the save has hired.
/// </summary>
public static class BotBuilder
{
    /// <summary>The bot's contact zone: a standing capsule a little wider than the body, so it reaches a baby's box from its stop distance.</summary>
    public const float ContactRadius = 0.4f;
    public const float ContactHeight = 1.6f;
    public const string ContactName = "BotContact";

    public static void Build(LevelContext ctx)
    {
        var appearFx = NurseryBuilder.LastTemplates?.AppearFx;
        foreach (var parts in ctx.RoomParts)
        {
            if (parts is null) continue;
            foreach (var place in parts.BotPlaces) BuildBot(place.gameObject, parts, appearFx);
        }
    }

    /// <summary>Makes <paramref name="go"/> (a bot place) a nurse bot of the room <paramref name="parts"/>, hidden.</summary>
    public static NurseBotController BuildBot(GameObject go, RoomParts parts, GameObject? appearFx)
    {
        var t = go.transform;
        // home faces the front of the room, where the babies are
        t.localRotation = MathX.Euler(0f, 180f, 0f);

        var body = go.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;
        var animator = go.AddComponent<Animator>();
        var model = BotModel.Build(t, animator);
        var stack = CarrierStackParts.Build(t);

        var contact = new GameObject(ContactName, t);
        var capsule = contact.AddComponent<CapsuleCollider>();
        capsule.isTrigger = true;
        capsule.radius = ContactRadius;
        capsule.height = ContactHeight;
        capsule.center = new Vector3(0f, ContactHeight * 0.5f, 0f);
        var zone = contact.AddComponent<BotContactController>();

        var timer = go.AddComponent<NurseBotTimerController>();
        timer.ChronoNeedle = model.TimerNeedle;
        timer.fillSegments = model.TimerFill;
        timer.dial = model.TimerDial;

        var bot = go.AddComponent<NurseBotController>();
        zone.nurseBotController = bot;
        bot.roomController = parts.Controller;
        bot.nurseBody = body;
        bot.contactZone = capsule;
        bot.animator = animator;
        bot.skin = model.Body;
        bot.appearFx = appearFx;
        bot.timerController = timer;
        bot.carryList = stack.CarryList;
        bot.carryMilkList = stack.MilkList;
        bot.carryDiaperList = stack.DiaperList;
        bot.plate = stack.Plate;
        go.SetActive(false);
        return bot;
    }
}
