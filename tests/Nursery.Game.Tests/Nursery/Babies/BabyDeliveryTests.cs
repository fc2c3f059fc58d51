/*
 * Plays single deliveries to one baby in a small room and checks what the hand-over does to the
 * baby's pose and need, the carrier's stack and the saved counters. NeedingBaby waits for a need
 * and fixes its kind; the test then assigns a carrier and starts the delivery, through
 * nurseBotController and SatisfyNeedByBot for a bot, or nurseController and SatisfyNeed for the
 * nurse. Frames are stepped by hand because the work is split: the baby reacts and calls its
 * parent on the first frame, and the item changes hands on the second.
 */
using Nursery.Engine;
using Nursery.Game.Babies;
using Nursery.Game.Core;
using Nursery.Game.Nurse;
using Nursery.Game.Nurse.Items;
using Nursery.Game.Visuals;

namespace Nursery.Game.Tests.Babies;

public sealed class BabyDeliveryTests
{
    /// <summary>A baby sitting in spot 0 of room 1 (no tutorial rule), wanting <paramref name="bottle"/> or a diaper.</summary>
    static (BabyTestWorld World, BabyController Baby) NeedingBaby(bool bottle, bool parents = true)
    {
        var t = new BabyTestWorld(roomIndex: 1, parents: parents);
        var baby = t.Babies[0];
        Assert.True(t.RunUntilNeeding(baby));
        // 1 selects the bottle and 0 the diaper, so the test does not depend on which need came up
        // during the wait.
        baby.ChooseNeed(bottle ? 1f : 0f);
        t.Host.Frame();
        return (t, baby);
    }

    [Fact]
    public void A_bot_gives_its_newest_bottle_one_frame_after_the_touch_and_the_stack_closes_up()
    {
        var (t, baby) = NeedingBaby(bottle: true);
        // pick-up order bottle, bottle, diaper: the last bottle holds place 1, the diaper 2
        var bot = t.AddCarrier("bbd");
        // Both items are looked up before the delivery, while they still hang in the stack. Each
        // list counts its own children, so the newest bottle is child 1 of the milk list and the
        // diaper child 0 of its list, although the diaper holds place 2.
        var wanted = (AbstractItem)bot.milk!.GetChild(1).GetComponent<MilkBottleController>()!;
        var diaper = bot.diaper!.GetChild(0).GetComponent<DiaperController>()!;

        baby.nurseBotController = bot;
        baby.SatisfyNeedByBot();
        // Set inside the call itself, before a frame has run.
        Assert.True(baby.isAddingBottle);

        t.Host.Frame(); // the delivery: the baby drinks and calls its parent
        Assert.True(baby.animator!.IsPlaying(ChildPose.Drink));
        Assert.False(baby.needBottle || baby.milkNeed!.activeSelf);
        Assert.Same(wanted.transform.parent, bot.milk); // the item moves on the next frame
        Assert.True(t.Parents[0].gameObject.activeSelf && t.Parents[0].isGettingBaby);

        t.Host.Frame();
        Assert.Same(baby.rightHand, wanted.transform.parent);
        Assert.True(wanted.isUnstacking && wanted.isMoving);
        Assert.Same(wanted, baby.bottleController);
        Assert.Equal(2, bot.count);
        // The carrier is told once which place came free. Closing the gap at 1 then moves the
        // diaper from 2 down to 1.
        Assert.Equal(new[] { 1 }, bot.Reordered);
        Assert.Equal(1, diaper.carryIndex);
        Assert.Equal(1, GameController.GetTotalNeedSatisfied());
        Assert.Equal(0, GameController.GetTotalVipService());
        Assert.Equal(0, GameController.GetCurrentQuest1()); // only the nurse counts for the daily quest
    }

    [Fact]
    public void A_carrier_without_the_needed_kind_is_ignored_until_it_has_one()
    {
        var (t, baby) = NeedingBaby(bottle: false);
        var bot = t.AddCarrier("bb");
        baby.nurseBotController = bot;
        baby.SatisfyNeedByBot();
        // A delivery takes two frames, so three are enough for an unwanted one to show.
        t.Host.Frames(3);
        Assert.True(baby.needDiaper && !baby.isAddingBottle && !baby.isAddingDiaper);
        Assert.Equal(2, bot.count);
        Assert.False(t.Parents[0].gameObject.activeSelf);

        // The carrier stays assigned to the baby, so a third item and a second call are enough.
        // The count goes from 2 to 3 and back to 2.
        var diaper = bot.Add(false);
        baby.SatisfyNeedByBot();
        t.Host.Frames(2);
        Assert.False(baby.needDiaper);
        Assert.True(baby.animator!.IsPlaying(ChildPose.Happy));
        Assert.Same(baby.rightHand, diaper.transform.parent);
        Assert.Same(diaper, baby.diaperController);
        Assert.Equal(2, bot.count);
    }

    [Fact]
    public void A_stack_emptied_before_the_hand_over_counts_nothing_but_the_baby_is_served()
    {
        var (t, baby) = NeedingBaby(bottle: true);
        var bot = t.AddCarrier("b");
        baby.nurseBotController = bot;
        baby.SatisfyNeedByBot();
        t.Host.Frame();
        // the bottle goes elsewhere (a trash can) before the routine takes it
        var bottle = bot.milk!.GetChild(0);
        // The count is a plain number that does not follow the children, so the bottle is detached
        // and the count cleared separately.
        bottle.SetParent(null);
        bot.count = 0;
        t.Host.Frame();
        // The second frame finds nothing to take, so no item reaches the hand and no counter
        // moves. The parent was already called on the first frame and still comes.
        Assert.Null(baby.bottleController);
        Assert.Equal(0, GameController.GetTotalNeedSatisfied());
        Assert.True(t.Parents[0].isGettingBaby);
    }

    [Fact]
    public void The_nurse_gives_her_diaper_and_it_counts_for_the_daily_quest_a_VIP_as_a_VIP_service()
    {
        var (t, baby) = NeedingBaby(bottle: false);
        baby.SetVip();
        var nurse = InactiveNurse(t, "db");
        var served = new List<bool>();
        // The second argument tells whether the nurse made the delivery; collecting the values in
        // a list also shows that the event fires once.
        BabyController.Served += (_, byNurse) => served.Add(byNurse);

        baby.nurseController = nurse;
        baby.SatisfyNeed();
        t.Host.Frames(2);
        Assert.Equal(1, nurse.carryCount);
        Assert.Same(baby.rightHand, baby.diaperController!.transform.parent);
        Assert.Same(nurse, baby.diaperController.nurseController);
        // "db" puts the diaper at place 0 and the bottle at 1, so the bottle moves down to 0 when
        // the diaper leaves.
        Assert.Equal(0, nurse.carryMilkList!.GetChild(0).GetComponent<AbstractItem>()!.carryIndex);
        Assert.Equal(1, GameController.GetTotalVipService());
        // A VIP delivery goes into the VIP total instead of the ordinary one, the reverse of the
        // plain baby served by the bot.
        Assert.Equal(0, GameController.GetTotalNeedSatisfied());
        Assert.Equal(1, GameController.GetCurrentQuest1());
        Assert.Equal(new[] { true }, served);
        Assert.True(t.Parents[0].isVip);
    }

    [Fact]
    public void After_the_delivery_the_baby_drinks_claps_is_happy_and_calls_for_its_parent()
    {
        // With no parent to fetch it, the baby stays in its spot for the 11.6 seconds of poses
        // checked below.
        var (t, baby) = NeedingBaby(bottle: true, parents: false);
        var bot = t.AddCarrier("b");
        baby.nurseBotController = bot;
        baby.SatisfyNeedByBot();
        t.Host.Frames(2);
        var bottle = baby.bottleController!;
        Assert.True(baby.heartFx!.activeSelf);

        // The two waits bracket the end of the drink: still drinking after 2.4 s, clapping by 2.6
        // s.
        t.Host.Seconds(2.4f);
        Assert.True(baby.animator!.IsPlaying(ChildPose.Drink));
        t.Host.Seconds(0.2f);
        Assert.True(baby.animator.IsPlaying(ChildPose.Clap));
        Assert.False(bottle); // used up
        t.Host.Seconds(3.5f);
        Assert.True(baby.animator.IsPlaying(ChildPose.Happy));
        Assert.False(baby.momyText!.activeSelf);
        // The call text is still hidden at 6.1 s and must have appeared by 11.6 s.
        t.Host.Seconds(5.5f);
        Assert.True(baby.momyText.activeSelf);
        Assert.False(baby.heartFx.activeSelf);

        // the call pulses between 1 and 1.35 times its size
        float low = float.MaxValue, high = 0f;
        for (int i = 0; i < 120; i++)
        {
            t.Host.Frame();
            float s = baby.momyText.transform.localScale.X;
            low = MathF.Min(low, s);
            high = MathF.Max(high, s);
        }
        // Sampling once a frame can miss the exact turning points of the pulse, so both limits
        // have some slack.
        Assert.InRange(low, 0.97f, 1.05f);
        Assert.InRange(high, 1.3f, 1.38f);
    }

    /// <summary>A nurse who only carries: inactive, so none of her own frame code runs.</summary>
    static NurseController InactiveNurse(BabyTestWorld t, string items)
    {
        var go = new GameObject("Nurse");
        // Switched off before the component is added, so the nurse does not wake; her two lists
        // are assigned by hand below.
        go.SetActive(false);
        var nurse = go.AddComponent<NurseController>();
        var list = new GameObject(NurseController.CarryListName, go.transform).transform;
        nurse.carryMilkList = new GameObject(NurseController.MilkListName, list).transform;
        nurse.carryDiaperList = new GameObject(NurseController.DiaperListName, list).transform;
        foreach (char c in items)
        {
            var item = new GameObject(c == 'b' ? "Bottle" : "Diaper");
            AbstractItem a = c == 'b' ? item.AddComponent<MilkBottleController>() : item.AddComponent<DiaperController>();
            // The next place is read after the earlier items are attached, so places follow the
            // order of the string across both lists.
            CarryStack.Attach(a, nurse, c == 'b' ? nurse.carryMilkList : nurse.carryDiaperList, CarryStack.NextSlot(nurse));
            a.nurseController = nurse;
        }
        return nurse;
    }
}
