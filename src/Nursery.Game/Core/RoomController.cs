using System.Numerics;
using Nursery.Engine;
using Nursery.Game.Sdk;

namespace Nursery.Game.Core;

/// <summary>
/// One room of the nursery (its index is its place among the nurse's rooms, from 0). It closes itself
/// while the rooms bought do not reach it, finds its stations, reads its assistant settings and
/// wakes the hired bots.
/// </summary>
/// <remarks>
/// Children found by name anywhere below the room: "AssistantBotList" (the bot objects, in hire
/// order), "BabySpotList" and "BabySpotList_New" (the two spot layouts), "BoostersPosition"
/// (booster spawn points, unless set). The stations are found by their components.
/// </remarks>
public sealed class RoomController : Behaviour
{
    public const string AssistantBotListName = "AssistantBotList";
    public const string BabySpotListName = "BabySpotList";
    public const string NewBabySpotListName = "BabySpotList_New";
    public const string BoostersPositionName = "BoostersPosition";

    /// <summary>Where a newly hired bot appears, from the nurse.</summary>
    public static readonly Vector3 UnlockOffset = new(1.1f, 0f, 1f);

    public int roomIndex;
    public int assistantBotCount;
    public int assistantBotSpeedLevel;
    public bool isBotCollectMoney;

    /// <summary>The child "AssistantBotList": hired bots, in order.</summary>
    public GameObject? assistantBotList;

    /// <summary>Bots working in this room under the hiring popups; bills fly to them.</summary>
    public List<IRoomBot> BotControllers = new();

    public IDiaperStation? diaperPlaceController;
    public IBottleStation? bottlePlaceController;

    /// <summary>The room's money stack (set by the level builder), where bots put cash.</summary>
    public Component? stackController;

    /// <summary>Booster spawn points; the child "BoostersPosition" unless set.</summary>
    public Transform? boostersPosition;

    /// <summary>Set and cleared by the tutorial; babies and parents hurry meanwhile.</summary>
    public bool isInTutorialPhase;

    /// <summary>Rooms bought when the room was created.</summary>
    public int roomUnlockedCount;

    /// <summary>The player's nurse (set by the level builder; found in the scene otherwise).</summary>
    public IPlayerNurse? nurseController;

    static ABTestRemoteConfig Flags => RemoteConfigsLoader.ABTestRemoteConfig;

    protected override void Awake()
    {
        boostersPosition ??= FindBelow(transform, BoostersPositionName);
        roomIndex = transform.GetSiblingIndex();
        if (!Flags.HireMenuRevamp) ReadAssistantSettings();
        if (Flags.LevelDesign)
        {
            FindBelow(transform, BabySpotListName)?.gameObject.SetActive(false);
            FindBelow(transform, NewBabySpotListName)?.gameObject.SetActive(true);
        }
        roomUnlockedCount = GameController.GetRoomCount();
        diaperPlaceController = GetComponentInChildren<IDiaperStation>(true);
        bottlePlaceController = GetComponentInChildren<IBottleStation>(true);
        // a negative count in a damaged save must not close the first room, which is always open
        if (Math.Max(roomUnlockedCount, 0) < roomIndex) gameObject.SetActive(false);
    }

    protected override void Start()
    {
        if (Flags.HireMenuRevamp) return;
        assistantBotList ??= FindBelow(transform, AssistantBotListName)?.gameObject;
        // the bots hired in earlier sessions are simply at work: no appear effect at the nurse
        Refresh(announceNewest: false);
    }

    /// <summary>
    /// Re-reads the assistant settings and wakes the hired bots; a bot hired since the last
    /// refresh appears next to the nurse. The upgrade panel calls it through the nurse.
    /// </summary>
    public void Refresh() => Refresh(announceNewest: true);

    void Refresh(bool announceNewest)
    {
        roomIndex = transform.GetSiblingIndex();
        if (Flags.HireMenuRevamp) return;
        ReadAssistantSettings();
        RefreshBotAssistant();
        if (!announceNewest) return;

        var list = BotList;
        if (assistantBotCount <= 0 || list is null || list.transform.childCount < assistantBotCount) return;
        var newest = list.transform.GetChild(assistantBotCount - 1);
        var bot = newest.GetComponent<IRoomBot>();
        if (bot is null) return;
        var nurse = Nurse;
        bot.UnlockFx(nurse is not null ? nurse.transform.position + UnlockOffset : newest.position, true);
    }

    /// <summary>Shows the first <see cref="assistantBotCount"/> bots of "AssistantBotList" and hides the rest.</summary>
    public void RefreshBotAssistant()
    {
        var list = BotList;
        if (list is null) return;
        var t = list.transform;
        int active = MathX.Clamp(assistantBotCount, 0, t.childCount);
        for (int i = 0; i < t.childCount; i++) t.GetChild(i).gameObject.SetActive(i < active);
    }

    /// <summary>Sends every loose bill at the room's spots to the nurse (when her bots start collecting cash).</summary>
    public void CollectAllCash()
    {
        var nurse = Nurse;
        if (nurse is null) return;
        foreach (var spot in GetComponentsInChildren<IRoomCashSpot>())
            spot.CollectAll(nurse);
    }

    /// <summary>The spot holder in use: "BabySpotList_New" with the new level design, else "BabySpotList".</summary>
    public Transform? GetBabySpotList() =>
        FindBelow(transform, Flags.LevelDesign ? NewBabySpotListName : BabySpotListName);

    GameObject? BotList => assistantBotList ??= FindBelow(transform, AssistantBotListName)?.gameObject;

    IPlayerNurse? Nurse => nurseController ??= World.Current.FindObjectOfType<IPlayerNurse>(true);

    void ReadAssistantSettings()
    {
        isBotCollectMoney = GameController.GetBabyCanBotCollectCash(roomIndex) == 1;
        assistantBotCount = GameController.GetBabyBotAssistantCount(roomIndex);
        assistantBotSpeedLevel = GameController.GetBabyBotSpeedLevel(roomIndex);
    }

    /// <summary>A direct child of that name, else the first one deeper down (the order the builder made them).</summary>
    internal static Transform? FindBelow(Transform root, string name)
    {
        var direct = root.Find(name);
        if (direct is not null) return direct;
        for (int i = 0; i < root.childCount; i++)
        {
            var hit = FindBelow(root.GetChild(i), name);
            if (hit is not null) return hit;
        }
        return null;
    }
}
