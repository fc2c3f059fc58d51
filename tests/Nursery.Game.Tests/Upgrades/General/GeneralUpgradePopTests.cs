/*
 * Exercises the general upgrade popup by playing the level: a LevelWorld is built with the flags a
 * test needs, the nurse is teleported, and the popup's own buttons are invoked. StepOnPad is the
 * way in for tests that need the popup open, and it leaves her standing on the pad. Cash goes
 * through GameProgress.Current once the level exists, and frames are then run so the level can
 * react. Two checks of PlateUpgradeHandler do without the level: one calls its LookFor directly,
 * the other runs Refresh in a bare World.
 */
using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Rendering;
using Nursery.Game.Core;
using Nursery.Game.Core.Saves;
using Nursery.Game.General;
using Nursery.Game.Level;
using Nursery.Game.Nurse;
using Nursery.Game.Tests.EndToEnd;

namespace Nursery.Game.Tests.Upgrades.General;

/// <summary>The general upgrade popup on its pad in the real level: opening, closing, buying, the arrow and the plate's look.</summary>
public sealed class GeneralUpgradePopTests
{
    /// <summary>Somewhere in room 0 that touches nothing.</summary>
    static readonly Vector3 Aside = new(-2f, 0f, -0.5f);

    /// <summary>
    /// Runs the level until the condition holds, for at most 3 seconds, and fails with the given
    /// text if it never does. Waiting on a condition keeps the tests free of exact frame counts.
    /// </summary>
    static void WaitFor(LevelWorld w, Func<bool> condition, string what) =>
        Assert.True(w.Host.RunUntil(condition, 3f), "timed out waiting for " + what);

    /// <summary>
    /// The property pattern is false for null as well as for an inactive popup, so the wait also
    /// covers a popup that has not been created yet. The popup is returned only after the nurse's
    /// popup flag has been checked.
    /// </summary>
    static GameObject StepOnPad(LevelWorld w)
    {
        var nurse = w.Nurse;
        w.Teleport(w.GeneralUpgradePad.position);
        WaitFor(w, () => nurse.generalUpgradePop is { activeSelf: true }, "the popup to open");
        Assert.True(nurse.Popups.IsOpen);
        return nurse.generalUpgradePop!;
    }

    /// <summary>
    /// VisualRework picks the look, which shows in two ways: the object's name, and whether
    /// GeneralUpgradePopReworked sits on it. The plain look must not carry that component.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ThePadOpensItsLookOfThePopupAndLeavingClosesIt(bool rework)
    {
        var w = new LevelWorld(flags: f => f.VisualRework = rework);
        var nurse = w.Nurse;
        var pop = StepOnPad(w);
        Assert.Equal(rework ? GeneralUpgradePopBuilder.ReworkedName : GeneralUpgradePopBuilder.PlainName, pop.name);
        Assert.Equal(rework, pop.GetComponent<GeneralUpgradePopReworked>() is not null);
        // one button per value of the manager, in panel order
        var shown = pop.GetComponentsInChildren<IncrementalButton>().Select(b => b.Config).ToArray();
        // The sequences are compared item by item, so a missing button, an extra one or a
        // different order fails here.
        Assert.Equal(GeneralUpgradePopBuilder.Configs(w.Ctx.IncrementalManager), shown);

        // Nothing but her position changes here, so the closing has to come from leaving the pad.
        w.Teleport(Aside);
        WaitFor(w, () => !pop.activeSelf, "the popup to close");
        Assert.False(nurse.Popups.IsOpen);
    }

    [Fact]
    public void TheCloseButtonHidesTheReworkedPopupAndClearsThePopupFlag()
    {
        var w = new LevelWorld(flags: f => f.VisualRework = true);
        var pop = StepOnPad(w);
        // Single throws unless exactly one button has this name, so renaming or doubling it breaks
        // the test at this point.
        var close = pop.GetComponentsInChildren<Nursery.Engine.UI.Button>().Single(b => b.name == "CloseButton");
        close.onClick.Invoke();
        // She is still on the pad during this frame, so the popup must stay closed although she
        // has not stepped off.
        w.Host.Frame();
        Assert.False(pop.activeSelf);
        Assert.False(w.Nurse.Popups.IsOpen);
    }

    [Fact]
    public void BuyingAValueThroughItsButtonChargesThePriceAndRaisesTheLevel()
    {
        var w = new LevelWorld();
        // The cash is there before the popup opens, so the button is already interactable when it
        // is first looked at.
        GameProgress.Current.SetCash(100_000);
        var pop = StepOnPad(w);
        var config = w.Ctx.IncrementalManager.StackingConfig!;
        var button = pop.GetComponentsInChildren<IncrementalButton>().Single(b => b.Config == config);
        // Read before the click, so that the charge is compared with the price asked then and not
        // with a cost read after the level has gone up.
        int price = config.UpgradeCost();
        Assert.True(price > 0);
        Assert.True(button.Button!.interactable);

        button.Button.onClick.Invoke();
        Assert.Equal(1, config.CurrentLevel);
        Assert.Equal(100_000 - price, GameProgress.Current.Cash);
    }

    [Fact]
    public void TheArrowShowsWhileAValueCanBeBought()
    {
        var w = new LevelWorld();
        var visual = w.GeneralUpgradePad.GetComponent<GeneralUpgradeVisual>()!;
        var arrow = visual.UpgradeArrow!;
        // With no cash the arrow has to be off. Two frames follow each change of cash so the pad
        // can take it up before the arrow is read.
        GameProgress.Current.SetCash(0);
        w.Host.Frames(2);
        Assert.False(arrow.activeSelf);

        // The cheapest value sets the limit: cash equal to its cost shows the arrow, and one less
        // hides it again. That catches a comparison that demands more than the price.
        int cheapest = visual.Configs.Min(c => c.UpgradeCost());
        GameProgress.Current.SetCash(cheapest);
        w.Host.Frames(2);
        Assert.True(arrow.activeSelf);

        GameProgress.Current.SetCash(cheapest - 1);
        w.Host.Frames(2);
        Assert.False(arrow.activeSelf);
    }

    [Fact]
    public void TwoMeshesAndThreeMaterialsWalkThroughTheLevels()
    {
        (int, int)[] expected = [(0, 0), (0, 1), (0, 2), (1, 0), (1, 1), (1, 2), (0, 0)];
        // Materials change fastest and the mesh moves on after each full set: level 4 with 3
        // materials is mesh 1, material 1. Level 6 has used up all 2 × 3 looks and starts again at
        // (0, 0).
        for (int level = 0; level < expected.Length; level++)
            Assert.Equal(expected[level], PlateUpgradeHandler.LookFor(level, 2, 3));
        // A level below zero gets the first look, not a negative index.
        Assert.Equal((0, 0), PlateUpgradeHandler.LookFor(-4, 2, 3));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ThePadsFaceFollowsTheIncomeLevelOnlyWithTheReworkedUpgrades(bool rework)
    {
        var w = new LevelWorld(flags: f => f.UpgradesRework = rework);
        var plate = w.GeneralUpgradePad.GetComponentInChildren<PlateUpgradeHandler>()!;
        w.Host.Frame();
        // Taken after one frame, so the plate's starting look is already in place. The materials
        // are kept by reference, which makes a swapped one show up in the comparison.
        var before = plate.Meshes.Select(m => (m.enabled, m.sharedMaterial)).ToArray();
        // Upgrade is called straight on the config, past the button and its price. No frame runs
        // before the look is read again, so a reworked plate has to change during these calls.
        for (int i = 0; i < 4; i++) plate.Config!.Upgrade();
        var after = plate.Meshes.Select(m => (m.enabled, m.sharedMaterial)).ToArray();
        if (!rework)
        {
            Assert.Equal(before, after);
            return;
        }
        var (mesh, material) = PlateUpgradeHandler.LookFor(plate.Config!.CurrentLevel, plate.Meshes.Count, plate.Materials.Count);
        // Exactly one mesh may be enabled; a second one left on would draw over the chosen look.
        for (int m = 0; m < plate.Meshes.Count; m++) Assert.Equal(m == mesh, plate.Meshes[m].enabled);
        Assert.Same(plate.Materials[material], plate.Meshes[mesh].sharedMaterial);
    }

    [Fact]
    public void APlateWithoutMaterialsOrMeshesKeepsItsLook()
    {
        // The objects below need a current world, but nothing of the level.
        new World().MakeCurrent();
        var go = new GameObject("Plate");
        var mesh = go.AddComponent<MeshRenderer>();
        var handler = go.AddComponent<PlateUpgradeHandler>();
        handler.Config = Nursery.Game.Core.Content.IncrementalConfigs.EarnedMoney();
        handler.Meshes = [mesh];
        // First there is a mesh but no material has been given, then a material but no mesh. The
        // second Refresh has nothing to compare and passes by not throwing.
        handler.Refresh();
        Assert.True(mesh.enabled);
        handler.Meshes = [];
        handler.Materials = [new Material()];
        handler.Refresh();
    }

    [Fact]
    public void In_a_mirrored_layout_the_next_value_reads_from_the_right_and_both_values_hug_the_arrow()
    {
        var w = new LevelWorld(save: () => GameController.SetTutoIndex(5));
        var ui = Nursery.Engine.UI.UISystem.For(w.World);
        try
        {
            // Set before the popup opens, so its labels are laid out under the mirror from the
            // start.
            ui.mirrorLayout = true;
            var pop = StepOnPad(w);
            w.Host.Frame();
            var (now, next) = Values(pop);
            // the mirror puts the next value left of the current one: "3 < 2" from the left
            Assert.True(next.rectTransform.GetScreenRect().xMin < now.rectTransform.GetScreenRect().xMin);
            Assert.EndsWith(" <", next.text);
            Assert.Equal(Nursery.Engine.UI.TextAnchor.MiddleRight, next.alignment);
            Assert.Equal(Nursery.Engine.UI.TextAnchor.MiddleLeft, now.alignment);
        }
        finally { ui.mirrorLayout = false; }
        // The same popup is switched off and on once the mirror is cleared, so its labels have to
        // follow the new direction without being rebuilt.
        var pop2 = w.Nurse.generalUpgradePop!;
        pop2.SetActive(false);
        pop2.SetActive(true);
        w.Host.Frame();
        var (now2, next2) = Values(pop2);
        Assert.StartsWith("> ", next2.text);
        Assert.Equal(Nursery.Engine.UI.TextAnchor.MiddleLeft, next2.alignment);
        Assert.Equal(Nursery.Engine.UI.TextAnchor.MiddleRight, now2.alignment);
    }

    /// <summary>
    /// Reads the two labels of the first card only, finding them by name below it. Renaming either
    /// object in the builder makes the tests that use this fail with a null reference.
    /// </summary>
    static (Nursery.Engine.UI.UILabel Now, Nursery.Engine.UI.UILabel Next) Values(GameObject pop)
    {
        var card = pop.GetComponentsInChildren<IncrementalButton>()[0].transform;
        return (RoomController.FindBelow(card, "ValueText")!.GetComponent<Nursery.Engine.UI.UILabel>()!,
                RoomController.FindBelow(card, "NextValueText")!.GetComponent<Nursery.Engine.UI.UILabel>()!);
    }
}
