/*
 * Plays the assistant panel in a PanelWorld: a test writes the save, sets flags and cash, opens a
 * room's panel and clicks its buttons. A click is then followed through what it touches: the
 * nurse's cash, the saved level or count, the live bots and room, the labels, the ad requests and
 * the last logged event. Saved values have to be written in the save callback, before the level is
 * built from them. Rooms are numbered from 0 in calls but from 1 in event texts.
 */
using System.Globalization;
using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.UI;
using Nursery.Game.Core;
using Nursery.Game.Core.Saves;
using Nursery.Game.Frontend.Localization;
using Nursery.Game.Level;
using Nursery.Game.Offline;
using Nursery.Game.Sdk;
using Nursery.Game.Tests.Core;
using Nursery.Game.Upgrades.Panel;

namespace Nursery.Game.Tests.Upgrades.Panel;

/// <summary>The assistant panel in the real level: its pads, hiring, levels by cash and by video, the variants.</summary>
public sealed class AssistantPanelTests
{
    /// <summary>
    /// Builds the expected row text from the current translation, so the checks hold in whatever
    /// language is set. Row numbers start at 1.
    /// </summary>
    static string HireRowText(int n) =>
        string.Format(CultureInfo.InvariantCulture, Localization.GetTranslation(UpgradeBabyUIController.HireRowKey), n);

    [Fact]
    public void Each_open_room_has_its_pad_and_the_pad_of_a_room_not_bought_is_off()
    {
        // The saved count leaves out the first room: 1 means that rooms 0 and 1 are open. A closed
        // room's pad still exists at its place and is merely inactive.
        var p = new PanelWorld(0, save: () => GameController.SettRoomCount(1));
        for (int room = 0; room < LevelLayout.RoomCount; room++)
        {
            var pad = p.Pad(room);
            Assert.Equal(LevelLayout.World(room, LevelLayout.AssistantUpgradePad), pad.position);
            Assert.Equal(room <= 1, pad.gameObject.activeInHierarchy);
            // The child is found by name and then checked for the tag of the same text, since it
            // has to carry both.
            Assert.True(pad.Find(Nursery.Game.Nurse.Contacts.ContactTags.AssistantPop)!.gameObject.CompareTag(Nursery.Game.Nurse.Contacts.ContactTags.AssistantPop));
        }
        p.Open(1);
        Assert.Equal(1, p.Panel.roomIndex);
        Assert.True(p.Nurse.isPopOpened);
        // The price label is the first child of the hire button, so the order of its children
        // matters to this test.
        Assert.Equal("$" + AssistantPanelPrices.Hire(1, 0), p.FirstHireButton().transform.GetChild(0).GetComponent<UILabel>()!.text);
    }

    [Fact]
    public void In_the_second_universe_the_third_room_shows_and_charges_ten_times_the_table()
    {
        // Universe index 1 is the second one, which makes prices ten times the table. Room count 2
        // opens room index 2, and one assistant already hired there moves the price to the second
        // column.
        var p = new PanelWorld(100_000, save: () =>
        {
            GameProgress.Current.Set(SaveKeys.CurrentUniverse, 1);
            GameProgress.Current.Set(SaveKeys.UniverseUnlocked, 2);
            GameController.SettRoomCount(2);
            GameController.SetBabyBotAssistantCount(2, 1);
        }, flags: f => f.NewEnvironments = true);
        p.Open(2);
        Assert.Equal(2, p.Panel.roomIndex);
        // Multiplied by hand instead of calling Hire, so a wrong factor in the price function
        // cannot hide.
        int price = AssistantPanelPrices.HireCostValue[2, 1] * 10;
        Assert.Equal("$" + price.ToString(CultureInfo.InvariantCulture), p.FirstHireButton().transform.GetChild(0).GetComponent<UILabel>()!.text);
        PanelWorld.Click(p.FirstHireButton());
        Assert.Equal(100_000 - price, p.Nurse.cash);
        Assert.Equal(2, GameController.GetBabyBotAssistantCount(2));
    }

    [Fact]
    public void Hiring_pays_wakes_a_bot_slides_the_list_and_announces_it()
    {
        int price = AssistantPanelPrices.Hire(0, 0);
        // Exactly 10 is left after the first hire, which is too little for the second one at the
        // end of the test.
        var p = new PanelWorld(price + 10);
        p.Open();
        Assert.True(p.Panel.isHireContent);
        Assert.Equal(AssistantPanelPrices.HiringMaxCount, p.Panel.HireRows.Count);
        Assert.Equal(HireRowText(1), p.Panel.HireRows[0].transform.Find("AssistantText")!.GetComponent<UILabel>()!.text);
        Assert.Equal(HireRowText(4), p.Panel.HireRows[3].transform.Find("AssistantText")!.GetComponent<UILabel>()!.text);
        // Only the top row offers its button; the rows below wait for their turn.
        Assert.False(UpgradeBabyUIController.HireButtonOf(p.Panel.HireRows[1])!.gameObject.activeSelf);
        var bots = p.W.Ctx.RoomParts[0].AssistantBotList;
        Assert.False(bots.GetChild(0).gameObject.activeSelf);
        // Kept before the click, because the hire removes the first row and this one then becomes
        // HireRows[0].
        float secondRowY = p.Panel.HireRows[1].anchoredPosition.Y;

        PanelWorld.Click(p.FirstHireButton());
        Assert.Equal(10, p.Nurse.cash);
        Assert.Equal(1, GameController.GetBabyBotAssistantCount(0));
        Assert.Equal(1, GameController.GetTotalAssistantHired());
        Assert.True(bots.GetChild(0).gameObject.activeSelf);
        Assert.False(bots.GetChild(1).gameObject.activeSelf);
        Assert.Contains(UpgradeBabyUIController.HireInterstitial, p.Requests(HouseAdKind.Interstitial));
        Assert.Equal("ROOM 1 HIRE ASSISTANT 1", p.Events()[^1]);
        // Right after the click the paid row is gone and the whole slide is still to come. The
        // next button stays hidden meanwhile, so no second hire can be clicked while the list
        // moves.
        Assert.Equal(3, p.Panel.HireRows.Count);
        Assert.Equal(UpgradeBabyUIController.SlideDistance, p.Panel.shiftViewValue);
        Assert.False(p.FirstHireButton().gameObject.activeSelf);

        // Long enough for the slide to run down to 0, after which the next hire button appears.
        p.W.Host.Seconds(1.2f);
        Assert.Equal(0f, p.Panel.shiftViewValue);
        // The former second row ends up one slide distance from where it stood, compared to 3
        // decimals because the movement adds up in floats.
        Assert.Equal(secondRowY - UpgradeBabyUIController.SlideDistance, p.Panel.HireRows[0].anchoredPosition.Y, 3);
        Assert.True(p.FirstHireButton().gameObject.activeSelf);

        // the next one is dearer than what is left: a small message and nothing else
        PanelWorld.Click(p.FirstHireButton());
        Assert.Equal(10, p.Nurse.cash);
        Assert.Equal(1, GameController.GetBabyBotAssistantCount(0));
        Assert.Equal(3, p.Panel.HireRows.Count);
    }

    /// <summary>
    /// The shown count decides the rows that are left: 9 is read as 4, leaving no rows and the
    /// all-hired view, while -3 is read as 0, leaving all four.
    /// </summary>
    [Theory]
    [InlineData(4, 4)]
    [InlineData(9, 4)]   // a damaged count above the top reads as all hired
    [InlineData(-3, 0)]  // below zero: none hired, and a hire writes one
    public void Saved_hire_count_is_clamped_where_read(int saved, int shown)
    {
        var p = new PanelWorld(AssistantPanelPrices.Hire(0, 0), save: () => GameController.SetBabyBotAssistantCount(0, saved));
        p.Open();
        Assert.Equal(shown, p.Panel.hiredCount);
        Assert.Equal(AssistantPanelPrices.HiringMaxCount - shown, p.Panel.HireRows.Count);
        Assert.Equal(shown == AssistantPanelPrices.HiringMaxCount, p.Part("MaxHiringView").activeSelf);
        // With all hired there is no row left to click, so only the none-hired case goes on.
        if (shown > 0) return;
        PanelWorld.Click(p.FirstHireButton());
        // The count written is the clamped one plus 1: from -3 it becomes 1, not -2.
        Assert.Equal(1, GameController.GetBabyBotAssistantCount(0));
    }

    [Fact]
    public void Tabs_swap_the_contents_and_their_tints()
    {
        var p = new PanelWorld(0);
        p.Open();
        var hire = p.Panel.HireTab!.GetComponent<Image>()!;
        var upgrade = p.Panel.UpgradeTab!.GetComponent<Image>()!;
        // Cyan marks the chosen tab and yellow the other one; the panel opens on hiring.
        Assert.Equal(p.Panel.cyanColor, hire.color);
        Assert.Equal(p.Panel.yellowColor, upgrade.color);
        PanelWorld.Click(p.Panel.UpgradeTab);
        Assert.False(p.Part("HireContent").activeSelf);
        Assert.True(p.Part("UpgradeContent").activeSelf);
        Assert.Equal(p.Panel.yellowColor, hire.color);
        Assert.Equal(p.Panel.cyanColor, upgrade.color);
        // Leaving has to do three things: hide the panel, clear the nurse's popup flag, and put
        // the scale back to its hidden value, from which the next opening can grow.
        PanelWorld.Click(p.Part<Button>("ExitBtn"));
        Assert.False(p.Panel.gameObject.activeSelf);
        Assert.False(p.Nurse.isPopOpened);
        Assert.Equal(UpgradeBabyUIController.HiddenScale, p.Panel.transform.localScale);
    }

    [Fact]
    public void A_speed_level_for_cash_raises_the_bots_and_a_short_wallet_tints_the_button()
    {
        // The wallet holds exactly one level's price, so the first click empties it and the second
        // meets an empty one.
        int price = AssistantPanelPrices.Level(0, 0);
        var p = new PanelWorld(price, save: () => GameController.SetBabyBotAssistantCount(0, 1));
        p.Open();
        PanelWorld.Click(p.Panel.UpgradeTab);
        var speed = p.Panel.SpeedButton!;
        Assert.Equal("$" + price, speed.PriceText);
        // Read before the click, because only the rise by one matters and not where the counter
        // starts.
        int quest = GameController.GetCurrentQuest3();
        PanelWorld.Click(speed);
        Assert.Equal(0, p.Nurse.cash);
        Assert.Equal(1, GameController.GetBabyBotSpeedLevel(0));
        // The level must reach the live room as well as the save, or the bots would keep their old
        // speed until the next load.
        Assert.Equal(1, p.W.Ctx.Rooms[0].assistantBotSpeedLevel);
        Assert.Equal(quest + 1, GameController.GetCurrentQuest3());
        Assert.Equal(UpgradeBabyUIController.SpeedDetail(1), p.Part<UILabel>("SpeedDetailText").text);
        Assert.Equal("$" + AssistantPanelPrices.Level(0, 1), speed.PriceText);
        Assert.Contains(UpgradeBabyUIController.SpeedInterstitial, p.Requests(HouseAdKind.Interstitial));
        Assert.Equal("ROOM 1 UPGRADE ASSISTANT SPEED 1", p.Events()[^1]);

        // With no cash the level stays at 1 and the button only changes its tint.
        PanelWorld.Click(speed);
        Assert.Equal(1, GameController.GetBabyBotSpeedLevel(0));
        Assert.Equal(PanelOfferButton.ShortOfCash, speed.Image.color);
    }

    [Fact]
    public void A_video_level_asks_one_video_however_often_clicked_and_a_cancelled_one_changes_nothing()
    {
        int cash = 100_000;
        // After saved level 2 the next level is sold for a video, so the price text is empty and
        // the video icon shows instead, however much cash she has.
        var p = new PanelWorld(cash, save: () => GameController.SetBabyBotSpeedLevel(0, 2));
        p.Open();
        PanelWorld.Click(p.Panel.UpgradeTab);
        var speed = p.Panel.SpeedButton!;
        Assert.Equal("", speed.PriceText);
        Assert.True(speed.VideoIcon!.activeSelf);
        p.RealAds();

        // The second click comes while the first video is still pending and must not ask for
        // another.
        PanelWorld.Click(speed);
        PanelWorld.Click(speed);
        Assert.Equal(new[] { UpgradeBabyUIController.SpeedVideo }, p.Requests(HouseAdKind.RewardedVideo));
        // Closing the video early grants nothing, but it has to clear the pending state, or the
        // click below could not ask again.
        TessalyRuntime.CloseAd();
        Assert.False(p.Panel.VideoPending);
        Assert.Equal(2, GameController.GetBabyBotSpeedLevel(0));
        Assert.Equal(cash, p.Nurse.cash);

        PanelWorld.Click(speed);
        // Watched to its end, the video gives level 3 and takes no cash. The level after that is
        // sold for cash again, so icon and price change places.
        Assert.True(p.W.Host.RunUntil(() => !p.Panel.VideoPending, 60f), "the video to end");
        Assert.Equal(3, GameController.GetBabyBotSpeedLevel(0));
        Assert.Equal(cash, p.Nurse.cash);
        Assert.False(speed.VideoIcon.activeSelf);
        Assert.Equal("$" + AssistantPanelPrices.Level(0, 3), speed.PriceText);
    }

    [Fact]
    public void A_video_that_ends_after_the_panel_went_with_its_level_fails_nothing_and_grants_no_level()
    {
        var p = new PanelWorld(100_000, save: () => GameController.SetBabyBotSpeedLevel(0, 2));
        p.Open();
        PanelWorld.Click(p.Panel.UpgradeTab);
        p.RealAds();
        PanelWorld.Click(p.Panel.SpeedButton);
        // Nurse and panel go while the video is still running, and the frame after lets the
        // removal take effect before the video ends.
        Nursery.Engine.EngineObject.Destroy(p.Nurse.gameObject);
        Nursery.Engine.EngineObject.Destroy(p.Panel.gameObject);
        p.W.Host.Frame();
        // Covers the video, its reward card and half a second more, so whatever runs at its end
        // has run by the checks below. It must cope with the missing panel: the ad is gone,
        // nothing was thrown and the level is still 2.
        p.W.Host.Seconds(HouseAdSession.RewardedSeconds + HouseAdSession.RewardCardSeconds + 0.5f);
        Assert.Null(Tessaly.Current.CurrentAd);
        Assert.Equal(0, p.W.World.ExceptionCount);
        Assert.Equal(2, GameController.GetBabyBotSpeedLevel(0));
    }

    [Theory]
    [InlineData(6, 6)]
    [InlineData(40, 6)]
    [InlineData(-3, 0)]
    public void Saved_speed_levels_are_clamped_and_the_top_reads_MAX(int saved, int shown)
    {
        int cash = 100_000;
        var p = new PanelWorld(cash, save: () => GameController.SetBabyBotSpeedLevel(0, saved));
        p.Open();
        var speed = p.Panel.SpeedButton!;
        Assert.Equal(shown, p.Panel.botSpeedLevel);
        Assert.Equal(UpgradeBabyUIController.SpeedDetail(shown), p.Part<UILabel>("SpeedDetailText").text);
        // The click is made in all three cases, and the branches below say what it may change.
        PanelWorld.Click(p.Panel.UpgradeTab);
        PanelWorld.Click(speed);
        if (shown == AssistantPanelPrices.MaxLevel)
        {
            Assert.Equal(PanelOfferButton.MaxText, speed.PriceText);
            Assert.Equal(Color.white, speed.Image.color);
            Assert.False(speed.VideoIcon!.activeSelf);
            Assert.Equal(cash, p.Nurse.cash);
            // Clamping happens when the value is read: a saved 40 shows as 6 and stays 40 in the
            // save, because a click at the top writes nothing.
            Assert.Equal(saved, GameController.GetBabyBotSpeedLevel(0));
        }
        else
        {
            // the first level, paid once and written as level 1 over the damaged value
            Assert.Equal(cash - AssistantPanelPrices.Level(0, 0), p.Nurse.cash);
            Assert.Equal(1, GameController.GetBabyBotSpeedLevel(0));
        }
    }

    [Fact]
    public void Cash_pickup_sends_the_rooms_loose_cash_to_the_nurse_at_once()
    {
        int price = AssistantPanelPrices.CollectCash(0);
        var p = new PanelWorld(price);
        // This spot records who collects from it, which shows that the purchase reaches the spots
        // of the room. It is added before the panel opens.
        var spot = p.W.Spot(0, 0).gameObject.AddComponent<UniverseTestWorld.TestSpot>();
        p.Open();
        PanelWorld.Click(p.Panel.UpgradeTab);
        var cash = p.Panel.CollectCashButton!;
        Assert.Equal("$" + price, cash.PriceText);
        PanelWorld.Click(cash);
        Assert.Equal(0, p.Nurse.cash);
        Assert.Equal(1, GameController.GetBabyCanBotCollectCash(0));
        Assert.True(p.W.Ctx.Rooms[0].isBotCollectMoney);
        // One collection, and by the nurse herself: buying the pickup for the bots also brings in
        // what already lies in the room.
        Assert.Equal(new[] { (object)p.Nurse }, spot.CollectedBy.Cast<object>().ToArray());
        Assert.Equal(PanelOfferButton.MaxText, cash.PriceText);
        Assert.Equal(Color.white, cash.Image.color);
        Assert.Equal("ROOM 1 ASSISTANT COLLECT CASH", p.Events()[^1]);
        Assert.Contains(UpgradeBabyUIController.CollectInterstitial, p.Requests(HouseAdKind.Interstitial));
    }

    /// <summary>
    /// Without stacking nurses, the offline row comes as a third row below speed and pickup, and
    /// the frame grows. With them the pickup row is hidden and the offline row moves into its
    /// place, so two rows fit the frame as built.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void Offline_row_shows_with_its_flag_and_takes_the_pickup_rows_place_when_nurses_stack_money(bool offline, bool stackMoney)
    {
        var p = new PanelWorld(0, save: () => GameController.SetOfflineEarningsLevel(0, 3), flags: f =>
        {
            f.OfflineEarnings = offline;
            f.NursesStackMoney = stackMoney;
        });
        var root = p.Panel.GetComponent<RectTransform>()!;
        var scroll = p.Part<RectTransform>("ScrollView");
        // The built positions are taken before Open, because opening is what moves them.
        float builtY = root.anchoredPosition.Y;
        var builtScroll = (scroll.anchoredPosition, scroll.sizeDelta);
        p.Open();
        var row = p.Panel.offlineEarningsPanel!;
        var pickup = p.Part("BotCanCashView");
        Assert.Equal(offline, row.activeSelf);
        Assert.Equal(!stackMoney, pickup.activeSelf);
        // only three rows need the taller frame
        bool variant = offline && !stackMoney;
        Assert.Equal(builtY - (variant ? UpgradeBabyUIController.VariantLift : 0f), root.anchoredPosition.Y);
        // The background's height is the panel's less its top and bottom insets, so both constants
        // are subtracted. Without the third row it matches the panel.
        float grow = variant ? -UpgradeBabyUIController.VariantBgTop - UpgradeBabyUIController.VariantBgBottom : 0f;
        Assert.Equal(root.size.Y + grow, p.Part<RectTransform>("BgUpdateContainer").size.Y, 3);
        Assert.Equal(builtScroll.anchoredPosition.Y + (variant ? UpgradeBabyUIController.VariantScrollDown : 0f), scroll.anchoredPosition.Y);
        Assert.Equal(builtScroll.sizeDelta.Y + (variant ? UpgradeBabyUIController.VariantScrollGrow : 0f), scroll.sizeDelta.Y);
        // The place is taken over whenever nurses stack money, even with the offline row switched
        // off.
        if (stackMoney) Assert.Equal(pickup.GetComponent<RectTransform>()!.anchoredPosition, row.GetComponent<RectTransform>()!.anchoredPosition);
        if (!offline) return;
        Assert.Equal((3 * OfflineEarningsManager.CurrentMoneyStep).ToString(CultureInfo.InvariantCulture) + UpgradeBabyUIController.MaxSuffix,
            p.Part<UILabel>("OfflineDetailText").text);
        // Offline levels are priced by the same Level function as speed, so saved level 3 asks for
        // the fourth price.
        Assert.Equal("$" + AssistantPanelPrices.Level(0, 3), p.Panel.OfflineButton!.PriceText);
    }

    [Fact]
    public void The_panel_grows_in_from_a_dot_each_time_it_opens()
    {
        var p = new PanelWorld(0);
        p.Open();
        // Checked straight after opening, while the growth has hardly begun; 0.35 seconds later
        // the scale must be exactly one, not merely near it.
        Assert.True(p.Panel.transform.localScale.X < 0.2f);
        p.W.Host.Seconds(0.35f);
        Assert.Equal(Vector3.One, p.Panel.transform.localScale);
    }
}
