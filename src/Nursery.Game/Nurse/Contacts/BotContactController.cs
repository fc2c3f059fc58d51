using System.Collections;
using Nursery.Engine;
using Nursery.Game.Babies;
using Nursery.Game.Nurse.Items;

namespace Nursery.Game.Nurse.Contacts;

/// <summary>
/// A nurse bot's zone: serves the babies it touches, highest number first ((20 − number) × 0.04 s),
/// and takes at most one bottle and one diaper from its own stations while it stands at a station.
/// </summary>
public sealed class BotContactController : Behaviour
{
    /// <summary>The bot this zone belongs to (found among the parents at the first frame).</summary>
    public IStationBot? nurseBotController;

    public bool isBottleContact, isDiaperContact;
    public float stackingCounter;

    protected override void Start() => nurseBotController ??= GetComponentInParent<IStationBot>();

    protected override void OnTriggerEnter(Collider other)
    {
        var go = other.gameObject;
        if (go.CompareTag(ContactTags.BottleContact)) isBottleContact = true;
        else if (go.CompareTag(ContactTags.DiaperContact)) isDiaperContact = true;
        else if (go.CompareTag(ContactTags.Baby))
        {
            var baby = go.GetComponentInParent<BabyController>();
            if (baby is not null) StartCoroutine(ServeBaby(baby));
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        var go = other.gameObject;
        if (go.CompareTag(ContactTags.BottleContact)) isBottleContact = false;
        else if (go.CompareTag(ContactTags.DiaperContact)) isDiaperContact = false;
    }

    /// <summary>Serving delay of a baby for a bot: the reverse of the nurse's order.</summary>
    public static float ServeDelay(int babyIndex) => (ContactTags.BabiesPerRoom - babyIndex) * ContactTags.ServeDelayPerBaby;

    IEnumerator ServeBaby(BabyController baby)
    {
        yield return new WaitForSeconds(ServeDelay(baby.babyIndex));
        var bot = nurseBotController;
        if (!baby || bot is null) yield break;
        baby.nurseBotController = bot;
        baby.nurseController = null;
        baby.SatisfyNeedByBot();
    }

    protected override void Update()
    {
        var bot = nurseBotController;
        if (bot is null) return;
        float dt = Time.deltaTime;

        if (isBottleContact && IsEmpty(bot.carryMilkList))
        {
            stackingCounter += dt;
            if (stackingCounter > ContactTags.TransferInterval)
            {
                stackingCounter = 0f;
                bot.bottlePlaceController?.TakeBottleByBot(CarryStack.NextSlot(bot), bot);
            }
        }

        if (isDiaperContact && IsEmpty(bot.carryDiaperList))
        {
            stackingCounter += dt;
            if (stackingCounter > ContactTags.TransferInterval)
            {
                stackingCounter = 0f;
                bot.diaperPlaceController?.TakeDiaperByBot(CarryStack.NextSlot(bot), bot);
            }
        }
    }

    static bool IsEmpty(Transform? list) => list is null || list.childCount == 0;
}
