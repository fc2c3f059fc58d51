using System.Collections;
using Nursery.Engine;
using Nursery.Game.Core;
using Nursery.Game.Nurse.Items;

namespace Nursery.Game.Babies;

/// <summary>The served half of the visit: crying for the need, taking the item, calling the parent.</summary>
public sealed partial class BabyController
{
    /// <summary>Seconds the baby drinks (or is happy) before clapping.</summary>
    public const float DrinkSeconds = 2.5f;
    /// <summary>Seconds of clapping before the happy wait.</summary>
    public const float ClapSeconds = 3.5f;
    /// <summary>Seconds of being happy before the baby calls for its parent.</summary>
    public const float HappySeconds = 5.5f;

    static readonly System.Numerics.Vector3 CryEuler = new(-20f, 180f, 0f);

    /// <summary>Raised on every delivery carried out, with the baby and whether the nurse (not a bot) gave it.</summary>
    public static event Action<BabyController, bool>? Served
    {
        add => WorldState<ServedEvent>.Current.Handlers += value;
        remove => WorldState<ServedEvent>.Current.Handlers -= value;
    }

    /// <summary>Per-world holder of <see cref="Served"/>.</summary>
    public sealed class ServedEvent
    {
        public Action<BabyController, bool>? Handlers;
    }

    void HandleNeedDisplay()
    {
        if (animator is not null && animator.IsPlaying(cryAnim)) return;
        if (needDiaper) StartCrying(diaperNeed, milkNeed);
        else if (needBottle) StartCrying(milkNeed, diaperNeed);
    }

    void StartCrying(GameObject? shown, GameObject? hidden)
    {
        Play(cryAnim);
        Show(shown, true);
        Show(hidden, false);
        transform.localRotation = MathX.Euler(CryEuler);
        NeedIconFacing.TurnToCamera(shown);
    }

    void HandleDelivery()
    {
        if (isAddingBottle && needBottle)
        {
            Play(drinkAnim);
            HideNeedIcons();
            needBottle = isAddingBottle = false;
            if (nurseController is not null) StartCoroutine(PutBottleInBabyHand());
            else if (nurseBotController is not null) StartCoroutine(PutBottleInBabyHandByBot());
        }
        else if (isAddingDiaper && needDiaper)
        {
            Play(happyAnim);
            HideNeedIcons();
            needDiaper = isAddingDiaper = false;
            if (nurseController is not null) StartCoroutine(PutDiaperInBaby());
            else if (nurseBotController is not null) StartCoroutine(PutDiaperInBabyByBot());
        }
        else return;

        CallParent();
        Show(heartFx, true);
        BabyFeedback.Served(heartFx);
        StartCoroutine(AfterSatisfyingNeed());
    }

    void HideNeedIcons()
    {
        Show(milkNeed, false);
        Show(diaperNeed, false);
    }

    /// <summary>Sends the baby's parent to fetch it, restarting a parent still on its way out.</summary>
    void CallParent()
    {
        var parent = myParentController;
        if (parent is null) return;
        parent.Reset();
        parent.babyController = this;
        parent.babySpotController = babySpotController;
        parent.gameObject.SetActive(true);
        parent.isGettingBaby = true;
        parent.isVip = isVIP;
    }

    /// <summary>The nurse's bottle flies into the baby's hand, one frame after the delivery was accepted.</summary>
    public IEnumerator PutBottleInBabyHand() => TakeFromNurse(true);

    /// <summary>The nurse's diaper flies into the baby's hand.</summary>
    public IEnumerator PutDiaperInBaby() => TakeFromNurse(false);

    /// <summary>A bot's bottle flies into the baby's hand (no buzz, no sound, no daily-quest count).</summary>
    public IEnumerator PutBottleInBabyHandByBot() => TakeFromBot(true);

    /// <summary>A bot's diaper flies into the baby's hand.</summary>
    public IEnumerator PutDiaperInBabyByBot() => TakeFromBot(false);

    IEnumerator TakeFromNurse(bool bottle)
    {
        yield return null;
        var nurse = nurseController;
        if (nurse is null) yield break;
        var item = TakeNewest(bottle ? nurse.carryMilkList : nurse.carryDiaperList, bottle);
        if (item is null) yield break;
        item.nurseController = nurse;
        nurse.carryCount--;
        BabyFeedback.Given(bottle);
        PutInHand(item, nurse);
        CountService();
        GameController.AddCurrentQuest1(1);
        RaiseServed(true);
    }

    IEnumerator TakeFromBot(bool bottle)
    {
        yield return null;
        var bot = nurseBotController;
        if (bot is null) yield break;
        var item = TakeNewest(bottle ? bot.carryMilkList : bot.carryDiaperList, bottle);
        if (item is null) yield break;
        item.nurseBotController = bot;
        bot.carryCount--;
        PutInHand(item, bot);
        CountService();
        RaiseServed(false);
    }

    /// <summary>The last item of the list, remembered as the one in the baby's hand; null when the list is empty by now.</summary>
    AbstractItem? TakeNewest(Transform? list, bool bottle)
    {
        var item = CarryStack.Last(list);
        if (item is null) return null;
        if (bottle) bottleController = item as MilkBottleController;
        else diaperController = item;
        item.isMoving = true;
        item.isUnstacking = true;
        return item;
    }

    void PutInHand(AbstractItem item, IItemCarrier carrier)
    {
        item.transform.SetParent(rightHand ?? transform, true);
        carrier.HandleReOrderingStackLists(item.carryIndex);
    }

    void CountService()
    {
        if (isVIP) GameController.AddVipService(1);
        else GameController.AddTotalNeedSatisfied(1);
    }

    void RaiseServed(bool byNurse) => WorldState<ServedEvent>.Current.Handlers?.Invoke(this, byNurse);

    /// <summary>Drinking (or happy), then clapping, then happy, then the call for the parent; stops when the baby is lifted.</summary>
    public IEnumerator AfterSatisfyingNeed()
    {
        yield return new WaitForSeconds(DrinkSeconds);
        DropDeliveredItems();
        Play(clapAnim);
        yield return new WaitForSeconds(ClapSeconds);
        Play(happyAnim);
        yield return new WaitForSeconds(HappySeconds);
        Show(momyText, true);
        Show(heartFx, false);
    }

    /// <summary>Delivered items are used up: they leave the hand for good.</summary>
    void DropDeliveredItems()
    {
        if (bottleController is not null)
        {
            bottleController.gameObject.SetActive(false);
            ReleaseToPool(bottleController.gameObject);
            bottleController = null;
        }
        if (diaperController is not null)
        {
            diaperController.gameObject.SetActive(false);
            ReleaseToPool(diaperController.gameObject);
            diaperController = null;
        }
    }
}
