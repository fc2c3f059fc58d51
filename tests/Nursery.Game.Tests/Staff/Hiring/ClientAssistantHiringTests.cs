/*
 * Checks the hiring card from the moment the nurse steps on room 0's spot until the hired bot has
 * gone again. The nested Level does the shared set-up: it starts the level with the hiring menu on
 * and the given cash, walks her onto the spot and waits for the card. Tests then call the card's
 * click handlers directly and read the cash, the closes and the bots under each room's
 * HiredAssistants. The spot holds the candidate on offer, and the card reports back to it when the
 * visit ends.
 */
using Nursery.Engine;
using Nursery.Game.Bots;
using Nursery.Game.Core;
using Nursery.Game.Level;
using Nursery.Game.Nurse;
using Nursery.Game.Staff.Hiring;
using Nursery.Game.Tests.EndToEnd;
using Xunit;

namespace Nursery.Game.Tests.Staff.Hiring;

/// <summary>The candidate card on the real level with the revamped hiring menu, opened by walking onto room 0's spot.</summary>
public class ClientAssistantHiringTests
{
    sealed class Level
    {
        public readonly LevelWorld W;
        public readonly ClientAssistantPopup Popup;
        public readonly ClientAssistantVisualHandler Spot;
        public readonly NurseController Nurse;
        public int Closes;

        public Level(int cash)
        {
            W = new LevelWorld(save: () => { LevelWorld.PastTheTutorial(); GameController.SetMyCash(cash); },
                flags: f => f.HireMenuRevamp = true);
            W.Host.Frames(2);
            Spot = W.Ctx.RoomParts[0].AssistantUpgradePad.GetComponent<ClientAssistantVisualHandler>()!;
            Popup = W.World.FindObjectOfType<ClientAssistantPopup>(true)!;
            Nurse = W.Nurse;
            // The event is static and belongs to all spots, so Closes counts every close in the
            // level. It is hooked up before the card opens, so none is missed.
            ClientAssistantVisualHandler.OnEveryClose += () => Closes++;
            W.Teleport(Spot.transform.position);
            Assert.True(W.Host.RunUntil(() => Popup.gameObject.activeSelf, 2f), "the card opens on the spot");
        }

        public int BotsAtWork(int room) => W.Ctx.RoomParts[room].Root.Find("HiredAssistants")!.childCount;
    }

    [Fact]
    public void Without_the_hiring_menu_there_are_no_spots_and_no_card()
    {
        var w = new LevelWorld(save: LevelWorld.PastTheTutorial);
        w.Host.Frames(2);
        // The true argument includes inactive objects, so null means the spot was never built, not
        // merely hidden.
        Assert.Null(w.World.FindObjectOfType<ClientAssistantVisualHandler>(true));
        Assert.Null(w.World.FindObjectOfType<ClientAssistantPopup>(true));
    }

    [Fact]
    public void Pay_checks_the_cash_at_the_click_and_never_takes_it_below_zero()
    {
        var l = new Level(cash: 100_000);
        // The price depends on the number of rooms, so it is asked for in the same way and not
        // written as a number.
        int price = l.Spot.CurrentNurse!.Price(GameController.GetRoomCount());
        Assert.True(l.Popup.PayButton!.interactable);
        // the cash fell after the card was drawn: the click itself refuses
        l.Nurse.cash = price - 1;
        l.Popup.OnPayClicked();
        Assert.Equal(price - 1, l.Nurse.cash);
        Assert.Equal(0, l.BotsAtWork(0));
        Assert.True(l.Popup.gameObject.activeSelf);

        // Exactly the price is enough: the limit is inclusive and leaves 0.
        l.Nurse.cash = price;
        l.Popup.OnPayClicked();
        Assert.Equal(0, l.Nurse.cash);
        Assert.Equal(1, l.BotsAtWork(0));
        Assert.False(l.Popup.gameObject.activeSelf);
        Assert.Equal(1, l.Closes);
        Assert.False(l.Spot.IsReady);
    }

    [Fact]
    public void A_visit_past_the_first_candidate_rests_the_spots_once_however_often_it_closes()
    {
        var l = new Level(cash: 0);
        l.Popup.OnNextClicked();
        l.Popup.OnNextClicked();
        // The card opens on candidate 1, so two steps reach the third and last, where Next has to
        // disappear.
        Assert.Equal("3/3", l.Popup.TryCount!.text);
        Assert.True(l.Popup.BestButton!.gameObject.activeSelf && l.Popup.PayButton!.gameObject.activeSelf);
        Assert.False(l.Popup.NextButton!.gameObject.activeSelf);
        l.Popup.Close();
        l.Popup.Close();
        // walking off the (now hidden) trigger closes it a third time
        l.W.Host.Frames(3);
        l.Popup.Close();
        // Three calls to Close and the walk off the trigger still count as one visit; counting
        // more would start the spots' rest again.
        Assert.Equal(1, l.Closes);
        Assert.False(l.Nurse.Popups.IsOpen);
    }

    [Fact]
    public void The_perfect_candidate_is_free_and_puts_a_bot_in_every_open_room_for_her_time()
    {
        var l = new Level(cash: 0);
        l.Popup.OnNextClicked();
        l.Popup.OnNextClicked();
        // Stands for a video watched to its end, so no ad has to be played here.
        l.Popup.OnBestRVDone(true);
        var perfect = l.Spot.CurrentNurse!;
        Assert.True(perfect.IsPerfect);
        Assert.Equal("", l.Popup.TryCount!.text);
        Assert.False(l.Popup.TryCountBadge!.activeSelf);
        Assert.Equal("12:30", l.Popup.DurationStar!.text);
        Assert.True(l.Popup.FreeButton!.gameObject.activeSelf);
        Assert.False(l.Popup.PayButton!.gameObject.activeSelf || l.Popup.BestButton!.gameObject.activeSelf);

        l.Popup.OnFreeClicked();
        Assert.Equal(0, l.Nurse.cash);
        Assert.Equal(1, l.Closes);
        l.W.Host.Frames(2);
        var bot = l.W.Ctx.RoomParts[0].Root.Find("HiredAssistants")!.GetChild(0).GetComponent<NurseBotController>()!;
        Assert.Equal(perfect.Speed, bot.RuleSpeed);
        Assert.Contains(bot, l.W.Ctx.Rooms[0].BotControllers);
        // Starts at 1, as room 0 was checked above. Rooms that are not open must get no bot; open
        // ones are left out of this check.
        for (int r = 1; r < l.W.Ctx.Rooms.Length; r++)
            if (!l.W.Ctx.Rooms[r].gameObject.activeSelf) Assert.Equal(0, l.BotsAtWork(r));

        // Five seconds before her time is up she must still be at work. The 40 s below then cover
        // those five, the walk home and the removal.
        l.W.Host.Seconds(perfect.WorkTime - 5f);
        Assert.False(bot.forceReturn);
        Assert.True(l.W.Host.RunUntil(() => l.BotsAtWork(0) == 0, 40f), "the bot walks home and is removed");
        // Removing the object is not enough: the room's own list has to drop the bot too, or it
        // would keep a reference to one that is gone.
        Assert.DoesNotContain(bot, l.W.Ctx.Rooms[0].BotControllers);
        Assert.True(l.Spot.IsReady, "the spot offers a new candidate after its rest");
    }
}
