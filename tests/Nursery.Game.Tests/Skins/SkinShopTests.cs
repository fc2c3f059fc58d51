/*
 * Checks that the skin stored in the save, the shop screen, the bonuses and the model on the nurse
 * stay in step. Most tests start through Level, which writes the save before the level starts,
 * since the choice is read from it at start-up. From there InventoryManager holds the current
 * item, NurseSkinChanger shows a model for it, and ShopCanvas lets the player preview and select.
 * Unlocks and the stored choice live in the shared GameProgress.Current, so a test can change them
 * directly and watch the level react.
 */
using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Input;
using Nursery.Game.Core;
using Nursery.Game.Core.Saves;
using Nursery.Game.Frontend.Hud;
using Nursery.Game.Nurse;
using Nursery.Game.Sdk;
using Nursery.Game.Skins;
using Nursery.Game.Tests.Core;
using Nursery.Game.Tests.EndToEnd;
using Nursery.Game.Visuals;

namespace Nursery.Game.Tests.Skins;

/// <summary>The skin shop in the level: what she wears from the save, the bonuses, the HUD button and the unlocks.</summary>
public sealed class SkinShopTests
{
    static void ShopOn(ABTestRemoteConfig f)
    {
        f.SkinShop = true;
        f.CountQuestFromStart = true;
    }

    /// <summary>
    /// Throws if the catalogue has no such id, so a renamed skin fails its test here and not in a
    /// later check.
    /// </summary>
    static Item Skin(string id) => SkinCatalogue.All.First(i => i.id == id);

    static Item FirstWith(int bonus) => SkinCatalogue.All.First(i => i.bonus == bonus);

    /// <summary>
    /// Marks the skin as unlocked, and with wearing also stores it as the choice. With wearing
    /// false the level opens in another skin, which lets a test make the change itself and compare
    /// before and after.
    /// </summary>
    static void Owns(Item item, bool wearing)
    {
        GameProgress.Current.Set(SaveKeys.SkinUnlocked, 1, id: item.id);
        if (wearing) GameProgress.Current.SetText(SaveKeys.SkinSelected, item.id);
    }

    /// <summary>
    /// The tutorial is passed first and the test's own save runs after it, so the test's values win
    /// where both write the same key. Passing flags replaces ShopOn rather than adding to it; a
    /// test that still wants the shop must call ShopOn itself.
    /// </summary>
    static LevelWorld Level(Action? save = null, Action<ABTestRemoteConfig>? flags = null)
    {
        var w = new LevelWorld(save: () => { LevelWorld.PastTheTutorial(); save?.Invoke(); }, flags: flags ?? ShopOn);
        w.Host.Frames(2);
        return w;
    }

    static NurseSkinChanger Changer(LevelWorld w) => w.Ctx.Nurse!.GetComponent<NurseSkinChanger>()!;

    [Theory]
    [InlineData("ghost")]     // a skin no longer in the catalogue
    [InlineData("")]          // an emptied choice
    [InlineData("astronaut")] // a skin never unlocked
    public void A_damaged_choice_dresses_her_in_the_first_owned_skin_and_keeps_the_stored_text(string stored)
    {
        var w = Level(() => GameProgress.Current.SetText(SaveKeys.SkinSelected, stored));
        var worn = InventoryManager.Instance!.CurrentItem!;
        Assert.True(worn.isDefault);
        Assert.Equal(worn.id, Changer(w).WornId);
        Assert.Equal(stored, GameProgress.Current.GetText(SaveKeys.SkinSelected));
        // her model is in place and she plays on
        var model = w.Ctx.Nurse!.transform.GetChild(0);
        Assert.Equal(NurseModel.RootName, model.name);
        Assert.True(model.gameObject.activeSelf);
        w.Host.Seconds(1f);
    }

    [Fact]
    public void Without_a_default_skin_she_wears_the_first_unlocked_one_and_with_none_nothing_fails()
    {
        _ = new ProgressFixture();
        RemoteConfigsLoader.ABTestRemoteConfig.SkinShop = true;
        // Neither item sets isDefault, so nothing is owned until a key in the save says so, and
        // the fallback to a default skin cannot hide a wrong choice.
        var a = new Item { id = "a", bonus = SkinBonus.Money, bonusAmount = 5 };
        var b = new Item { id = "b", bonus = SkinBonus.Capacity, bonusAmount = 2 };
        var inventory = new GameObject("Inventory").AddComponent<InventoryManager>();
        inventory._itemsList = [new UnlockableItemList { list = [new UnlockableItem { item = a }, new UnlockableItem { item = b }] }];

        inventory.Load();
        Assert.Null(inventory.CurrentItem);
        Assert.Null(WornSkin.BonusOf(SkinBonus.Money));
        inventory.SelectItem("a"); // locked: refused
        Assert.Null(inventory.CurrentItem);

        // Only b is unlocked and the stored choice names no item in the list. Load must pass over
        // a, which comes first but is locked, and settle on b without rewriting the stored text.
        GameProgress.Current.Set(SaveKeys.SkinUnlocked, 1, id: "b");
        GameProgress.Current.SetText(SaveKeys.SkinSelected, "ghost");
        inventory.Load();
        Assert.Same(b, inventory.CurrentItem);
        Assert.Equal(2f, WornSkin.BonusOf(SkinBonus.Capacity));
        Assert.Equal("ghost", GameProgress.Current.GetText(SaveKeys.SkinSelected));
    }

    [Fact]
    public void The_new_model_takes_the_old_skates_state_only_where_both_have_skates()
    {
        // Makes one object per flag, switched on or off to match. ToArray matters: a lazy sequence
        // would create fresh objects on each pass, and the checks would look at other skates than
        // CopyRollers changed.
        static GameObject[] Skates(params bool[] shown) =>
            shown.Select(s => { var go = new GameObject("Skate"); go.SetActive(s); return go; }).ToArray();
        _ = new ProgressFixture();

        var more = Skates(false, false, false);
        // State is copied index by index: two shown skates onto three hidden ones gives on, on,
        // off, as the third has no partner.
        NurseSkinChanger.CopyRollers(Skates(true, true), more);
        Assert.Equal([true, true, false], more.Select(r => r.activeSelf));

        var none = Skates(true, true);
        // With no old skates there is no state to carry over, so the new ones, which start shown,
        // must end hidden.
        NurseSkinChanger.CopyRollers([], none);
        Assert.All(none, r => Assert.False(r.activeSelf));

        var fewer = Skates(false);
        // Three old skates onto one: only the first is copied, and the extra ones must not run
        // past the end of the shorter array.
        NurseSkinChanger.CopyRollers(Skates(true, false, true), fewer);
        Assert.True(fewer[0].activeSelf);
    }

    [Fact]
    public void A_running_rollers_booster_stays_on_through_a_change_of_skin()
    {
        var chef = Skin("chef");
        var w = Level(() => Owns(chef, wearing: false));
        var skates = w.Ctx.Nurse!.GetComponent<RollerSkates>()!;
        skates.AddRollers(30f);
        var shop = ShopCanvas.Instance!;
        shop.Show();
        // The click only highlights the skin; SelectItem then makes it the worn one. No time
        // passes after AddRollers, so the booster cannot run out in between.
        shop.ItemButtonClicked(chef);
        shop.SelectItem();
        Assert.Equal(chef.id, Changer(w).WornId);
        // The booster must now hold the new model's skates. If it kept the old array it would go
        // on switching objects on a model she no longer wears.
        Assert.Same(Changer(w)._currentModel!.GetComponent<SkinRollerFinder>()!.rollers, skates.rollers);
        Assert.All(skates.rollers, r => Assert.True(r.activeSelf));
    }

    [Fact]
    public void The_worn_skins_stack_and_money_bonuses_reach_the_nurse()
    {
        var stack = FirstWith(SkinBonus.Capacity);
        var money = FirstWith(SkinBonus.Money);
        // a far universe, so the bills are big enough for a few percent to show
        var w = Level(() =>
        {
            Owns(stack, wearing: false);
            Owns(money, wearing: false);
            GameProgress.Current.Set(SaveKeys.UniverseUnlocked, 4);
            GameProgress.Current.Set(SaveKeys.CurrentUniverse, 3);
        });
        var nurse = w.Nurse;
        var inventory = InventoryManager.Instance!;
        Assert.True(inventory.CurrentItem!.isDefault);
        // Taken while she wears the default skin, so both numbers are the plain values that the
        // bonuses are measured against.
        int carry = nurse.carryMax;
        int bill = nurse.Wallet.BillAmount(false);

        inventory.SelectItem(stack.id);
        w.Host.Frames(2);
        Assert.Equal(carry + stack.bonusAmount, nurse.carryMax);

        inventory.SelectItem(money.id);
        w.Host.Frames(2);
        // Back to the plain value: a bonus counts only while its skin is worn, so changing to the
        // money skin must take the extra places away again.
        Assert.Equal(carry, nurse.carryMax);
        // The bonus is a percentage, rounded down to a whole bill. With 5 percent, a bill of 40
        // becomes 42, but a bill of 10 gives 10.5 and stays 10, which is why a small bill would
        // show no gain.
        Assert.Equal((int)Math.Floor(bill * (1 + money.bonusAmount / 100.0)), nurse.Wallet.BillAmount(false));
        Assert.True(nurse.Wallet.BillAmount(false) > bill);
    }

    [Fact]
    public void A_speed_skin_carries_her_farther_with_the_stick()
    {
        var speed = FirstWith(SkinBonus.Speed);
        var w = Level(() => Owns(speed, wearing: false), f => { ShopOn(f); f.BetterControls = true; });
        var nurse = w.Ctx.Nurse!.transform;
        var start = nurse.position;

        // Returns the distance covered by half a second of the key, plus whatever she still glides
        // in the ten frames after release. Both walks begin at the same point and get two frames
        // to settle, so that only the skin differs between them.
        float Walk()
        {
            w.Teleport(start);
            w.Host.Frames(2);
            w.World.Input.FeedKey(Key.W, true);
            w.Host.Seconds(0.5f);
            w.World.Input.FeedKey(Key.W, false);
            w.Host.Frames(10);
            return Vector3.Distance(start, nurse.position);
        }

        float plain = Walk();
        InventoryManager.Instance!.SelectItem(speed.id);
        float faster = Walk();
        Assert.True(plain > 0.5f, "she did not walk");
        // The ratio of the two walks should equal the speed bonus, give or take 0.04 for
        // acceleration and frame steps. A bonus of 10 percent, for instance, accepts 1.06 to 1.14.
        Assert.InRange(faster / plain, 1f + speed.bonusAmount / 100f - 0.04f, 1f + speed.bonusAmount / 100f + 0.04f);
    }

    [Theory]
    [InlineData(2, true, false)]
    [InlineData(3, true, true)]
    [InlineData(3, false, false)]
    public void The_shop_button_shows_at_start_from_three_spots_in_the_second_room_with_the_shop_on(int spots, bool shopOn, bool shown)
    {
        var w = Level(() => GameProgress.Current.Set(SaveKeys.PlayerSpotInRoom2, spots), f => { f.SkinShop = shopOn; f.CountQuestFromStart = true; });
        var button = LevelUIController.Instance!.ShopButton;
        // A missing button counts as hidden, so the check holds whether the button is switched off
        // or was never made.
        Assert.Equal(shown, button?.activeSelf == true);
        if (!shopOn) Assert.Null(InventoryManager.Instance);
    }

    [Fact]
    public void A_skin_unlocks_when_its_counter_reaches_the_objective_once_the_second_room_has_three_spots()
    {
        var skin = SkinCatalogue.All.First(i => i.quest == Item.QuestSpots);
        var w = Level(() =>
        {
            GameProgress.Current.Set(SaveKeys.PlayerSpotInRoom2, 2);
            // Two below the objective, so the two steps that follow land exactly on it while the
            // gate is still shut, and a third goes one past it. With an objective of 10 the
            // counter runs 8, 9, 10, then 11.
            GameController.SetCurrentQuest2(skin.objective - 2);
        });
        var inventory = InventoryManager.Instance!;
        var popup = ShopCanvas.Instance!.UnlockPopUp!;

        // the gate is shut at two spots: reaching the objective unlocks nothing
        GameController.AddCurrentQuest2(1);
        GameController.AddCurrentQuest2(1);
        Assert.False(inventory.IsItemUnlocked(skin.id));
        Assert.False(popup.IsShown);

        // the gate opens; the next change of the counter unlocks it and announces it
        GameProgress.Current.Set(SaveKeys.PlayerSpotInRoom2, InventoryManager.SpotsInRoom2Gate);
        GameController.AddCurrentQuest2(1);
        Assert.True(inventory.IsItemUnlocked(skin.id));
        Assert.True(popup.IsShown);
        Assert.Same(skin, popup.Item);
        Assert.True(w.Nurse.isPopOpened);

        // its button opens the shop on the new skin; the objective shows full
        popup.OnButtonClick();
        var shop = ShopCanvas.Instance!;
        Assert.True(shop.IsOpened);
        Assert.Equal(skin.id, shop.Selected);
        // The counter is now one above the objective, so the text has to be capped: 11 of 10 must
        // read 10/10.
        Assert.EndsWith(skin.objective + "/" + skin.objective, shop.QuestText!.text);
        Assert.False(w.Nurse.isPopOpened);
    }

    [Fact]
    public void Highlighting_a_locked_skin_previews_it_and_closing_puts_her_own_back()
    {
        var locked = SkinCatalogue.All.First(i => !i.isDefault);
        var w = Level();
        var shop = ShopCanvas.Instance!;
        var worn = InventoryManager.Instance!.CurrentItem!;
        shop.Show();
        shop.ItemButtonClicked(locked);
        Assert.Equal(locked.id, Changer(w).WornId);
        Assert.False(shop.SelectItemButton!.interactable);
        // Called directly, so the greyed button is not what stops it: SelectItem itself has to
        // turn down a locked skin and leave the shop open.
        shop.SelectItem();
        Assert.True(shop.IsOpened);
        shop.Hide();
        Assert.Equal(worn.id, Changer(w).WornId);
        // The preview changes only the model. The inventory's item has to be the same object as
        // before, or the bonuses would follow a skin she does not own.
        Assert.Same(worn, InventoryManager.Instance!.CurrentItem);
    }
}
