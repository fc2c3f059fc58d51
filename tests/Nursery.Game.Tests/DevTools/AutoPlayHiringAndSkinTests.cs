/*
 * Lets the autoplayer run in a full level and waits, up to a time limit, for the state it should
 * reach. Each test switches on the one feature it needs and prepares the save through Autoplay.
 * The hiring tests cover a candidate she can pay and one she cannot; the last covers a skin
 * unlocked during play. In the two tests that end on a closed card, the nurse's popups must also
 * report that none is open.
 */
using Nursery.Game.Core;
using Nursery.Game.Core.Saves;
using Nursery.Game.DevTools;
using Nursery.Game.Level;
using Nursery.Game.Nurse;
using Nursery.Game.Sdk;
using Nursery.Game.Skins;
using Nursery.Game.Staff.Hiring;
using Nursery.Game.Tests.EndToEnd;

namespace Nursery.Game.Tests.DevTools;

/// <summary>The autoplayer hires through the candidate card and puts on a newly unlocked skin, never left behind either card.</summary>
public sealed class AutoPlayHiringAndSkinTests
{
    /// <summary>
    /// The tutorial is put behind her first, so what a test saves afterwards wins over those
    /// values.
    /// </summary>
    static LevelWorld Autoplay(Action<ABTestRemoteConfig> flags, Action? save = null) =>
        new(save: () => { LevelWorld.PastTheTutorial(); save?.Invoke(); }, flags: flags, autoplay: true);

    /// <summary>
    /// Hired assistants are counted as children of the room's HiredAssistants object.
    /// </summary>
    static int BotsAtWork(LevelWorld w, int room) => w.Ctx.RoomParts[room].Root.Find("HiredAssistants")!.childCount;

    static ClientAssistantVisualHandler Spot(LevelWorld w) =>
        w.Ctx.RoomParts[0].AssistantUpgradePad!.GetComponent<ClientAssistantVisualHandler>()!;

    [Fact]
    public void With_a_candidate_in_reach_she_walks_onto_the_pad_and_pays_for_her()
    {
        // Filled in by the save callback while the level is being built, and kept out here for the
        // check on the next room's price.
        int cash = 0;
        var w = Autoplay(f => f.HireMenuRevamp = true, () =>
        {
            // a full-price candidate with half the wallet to spare, short of the next room
            cash = UniverseMoneyFactor.Apply(NewEconomyConfig.AssistantClientCost[0]) * AutoPlayChooser.HireShare + 100;
            GameController.SetMyCash(cash);
            // The crib count is taken from the chooser, so the setup follows its threshold if that
            // changes.
            for (int i = 0; i < AutoPlayChooser.CribsBeforeBot; i++) GameController.UnlockBabySpotByIndex(0, i);
        });
        // Guards the setup: with enough money for the next room, she could spend it there and the
        // wait for a hire would test something else.
        Assert.True(cash < LevelLayout.RoomCreatorBasePrices[0]);
        var player = w.World.FindObjectOfType<AutoPlayer>()!;
        Assert.True(w.Host.RunUntil(() => BotsAtWork(w, 0) >= 1, 60f), $"no candidate hired, goal {player.Goal}, taps {player.CandidateTaps}");
        Assert.True(player.CandidateTaps >= 1);
        Assert.False(Spot(w).IsReady, "the spot rests after the hire");
        Assert.Equal(0, w.World.ExceptionCount);
    }

    [Fact]
    public void A_card_she_cannot_pay_is_left_by_walking_off_the_pad()
    {
        var w = Autoplay(f => f.HireMenuRevamp = true, () => GameController.SetMyCash(0));
        w.Host.Frames(2);
        // The card starts out closed, so the search has to include inactive objects.
        var card = w.World.FindObjectOfType<ClientAssistantPopup>(true)!;
        w.Teleport(Spot(w).transform.position);
        // The opening must be seen first, or the wait for a closed card would succeed at once.
        Assert.True(w.Host.RunUntil(() => card.gameObject.activeSelf, 2f), "the card opens on the pad");
        Assert.True(w.Host.RunUntil(() => !card.gameObject.activeSelf, 10f), "she walked off the card");
        Assert.Equal(0, BotsAtWork(w, 0));
        Assert.False(w.Nurse.Popups.IsOpen);
    }

    [Fact]
    public void A_new_skin_is_shown_from_its_popup_and_worn_and_the_shop_closed()
    {
        var w = Autoplay(f => f.SkinShop = true);
        w.Host.Frames(2);
        var inventory = InventoryManager.Instance!;
        var skin = SkinCatalogue.All.First(i => !i.isDefault);
        inventory.UnlockItem(skin.id);
        var shop = ShopCanvas.Instance!;
        // No frame runs between the unlock and this check, so the popup has to open within
        // UnlockItem itself.
        Assert.True(shop.UnlockPopUp!.IsShown);

        // The three conditions must hold at the same moment: the skin is worn and neither the shop
        // nor its popup is left open.
        Assert.True(w.Host.RunUntil(() => inventory.CurrentItem == skin && !shop.IsOpened && !shop.UnlockPopUp.IsShown, 10f),
            $"wearing {inventory.CurrentItem?.id}, shop open {shop.IsOpened}");
        Assert.Equal(skin.id, GameProgress.Current.GetText(SaveKeys.SkinSelected));
        Assert.Equal(1, w.World.FindObjectOfType<AutoPlayer>()!.SkinsWorn);
        Assert.False(w.Nurse.Popups.IsOpen);
    }
}
