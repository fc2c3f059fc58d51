/*
 * Tests the level HUD on a running nurse: the cash counter, the two message lines, the layout
 * choice, the flying dollars and the world button. Most tests get a NurseRig and a built HUD from
 * Rig, change the nurse's cash or post a message, then advance frames and read the labels and
 * transforms. The counter's width and rounding rules are also tested alone, as static functions of
 * CashCounter. Waiting times are tuned to the 60 Hz frame and to the 1.5 s a message line lasts.
 */
using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.UI;
using Nursery.Game.Economy.Feedback;
using Nursery.Game.Frontend.Hud;
using Nursery.Game.Level;
using Nursery.Game.Tests.Nurse;

namespace Nursery.Game.Tests.Frontend.Hud;

public sealed class HudTests
{
    /// <summary>
    /// Builds the HUD inside the rig's own build step, through the callback, so that it is part of
    /// the same world setup. The one frame afterwards lets the counter show the saved cash before a
    /// test changes it.
    /// </summary>
    static (NurseRig Rig, LevelUIController Hud) Rig(int cash = 0)
    {
        LevelUIController? hud = null;
        var rig = new NurseRig(savedCash: cash);
        rig.Build(alsoBuild: () => hud = HudBuilder.Build(new LevelContext { World = rig.World, Nurse = rig.Nurse.gameObject }));
        rig.Host.Frame();
        return (rig, hud!);
    }

    /// <summary>
    /// The width is 1 + 0.185 × (characters − 4), and never under 1. For 123456 there are six
    /// characters, so 1 + 2 × 0.185 = 1.37. The count uses the whole part with the fraction cut
    /// off, not the rounded label.
    /// </summary>
    [Theory]
    // shown value → background width
    [InlineData(0f, 1f)]
    [InlineData(123f, 1f)]
    [InlineData(9999f, 1f)]
    [InlineData(9999.7f, 1f)]       // the label already says $10000, the whole part is still four digits
    [InlineData(10000f, 1.185f)]
    [InlineData(123456f, 1.37f)]
    [InlineData(-1234f, 1.185f)]    // the minus sign counts
    public void The_background_widens_by_0_185_per_character_beyond_four(float shown, float width) =>
        Assert.Equal(width, CashCounter.BackgroundWidth(shown), 4);

    /// <summary>
    /// 2.5 and 3.5 lie halfway and go to the even neighbours 2 and 4; 9999.5 goes to 10000 for the
    /// same reason, while 7.49 is simply nearer to 7.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(9999.5f, 10000)]
    [InlineData(7.49f, 7)]
    public void The_label_rounds_to_the_nearest_and_halves_to_even(float shown, long expected) =>
        Assert.Equal(expected, CashCounter.Shown(shown));

    [Fact]
    public void A_jump_from_0_to_10000_climbs_smoothly_and_ends_exactly()
    {
        var (rig, hud) = Rig();
        Assert.Equal("$0", hud.cashText!.text);
        rig.Nurse.cash = 10000;
        float last = 0f, seconds = 0f;
        bool widened = false;
        // The 4 s limit keeps a stuck counter from looping forever. The frame that reaches 10000
        // is still checked inside the loop, which is where the wider background is first seen.
        while (hud.cashGraphic < 10000f && seconds < 4f)
        {
            rig.Host.Frame();
            seconds += 1f / 60f;
            // Strictly greater: a frame in which the counter stands still fails the test.
            Assert.True(hud.cashGraphic > last);
            last = hud.cashGraphic;
            float width = hud.cashBg!.transform.localScale.X;
            Assert.Equal(hud.cashGraphic >= 10000f ? 1.185f : 1f, width, 4);
            widened |= width > 1f;
        }
        Assert.InRange(seconds, 1.5f, 2.5f);
        Assert.True(widened);
        Assert.Equal("$10000", hud.cashText.text);
    }

    [Fact]
    public void The_text_beats_while_the_counter_climbs_and_the_background_still_follows_the_digits()
    {
        // Starting at 9990 and going to 10500 makes the climb cross from four to five digits, so
        // the text's beat and the background's widening happen in the same run.
        var (rig, hud) = Rig(cash: 9990);
        var text = hud.cashText!.transform;
        var bg = hud.cashBg!.transform;
        var bgRest = bg.localScale;
        Assert.Equal(Vector3.One, text.localScale);   // the first value shown is no rise

        rig.Nurse.cash = 10500;
        float biggest = 1f;
        // 150 frames are 2.5 s, enough for the climb to finish.
        for (int i = 0; i < 150; i++)
        {
            rig.Host.Frame();
            Assert.Equal(CashCounter.BackgroundWidth(hud.cashGraphic), bg.localScale.X, 4);
            // Only X may follow the digits; height and depth must keep their resting values,
            // whereas the text below scales equally in X and Y.
            Assert.Equal(bgRest.Y, bg.localScale.Y);
            Assert.Equal(bgRest.Z, bg.localScale.Z);
            Assert.Equal(text.localScale.X, text.localScale.Y);
            biggest = MathF.Max(biggest, text.localScale.X);
        }
        Assert.Equal("$10500", hud.cashText.text);
        // The lower bound proves that a visible beat took place, the upper one that it stayed
        // within the amplitude.
        Assert.InRange(biggest, 1.05f, 1f + CounterPulse.Amplitude);
        Assert.Equal(1.185f, bg.localScale.X, 4);
        // A beat may still be under way when the counter arrives, so one full beat length is
        // allowed for it to end.
        rig.Host.Seconds(CounterPulse.BeatSeconds);
        Assert.Equal(Vector3.One, text.localScale);   // the last beat ends at rest

        rig.Nurse.cash = 100;   // spending gives no beat
        for (int i = 0; i < 60; i++)
        {
            rig.Host.Frame();
            Assert.Equal(Vector3.One, text.localScale);
        }
        Assert.Equal(1f, bg.localScale.X);
    }

    [Fact]
    public void A_small_wallet_keeps_the_background_at_its_size()
    {
        var (rig, hud) = Rig(cash: 100);
        rig.Nurse.cash = 123;
        rig.Host.Seconds(2f);
        Assert.Equal("$123", hud.cashText!.text);
        Assert.Equal(1f, hud.cashBg!.transform.localScale.X);
        // With the rig's default flags the counter uses the reworked layout's background, and its
        // container is switched on.
        Assert.Same(hud.AB_cashBg, hud.cashBg);
        Assert.True(hud.AB_cashBg!.transform.parent!.gameObject.activeSelf);
    }

    [Fact]
    public void A_second_message_replaces_the_text_without_restarting_the_time()
    {
        var (rig, hud) = Rig();
        var label = hud.messageText!;
        var start = label.rectTransform.position;
        rig.Nurse.ShowUIMessage("first");
        rig.Host.Frame();
        Assert.True(label.gameObject.activeSelf);
        Assert.Equal("first", label.text);
        rig.Host.Seconds(1f);
        // Screen Y grows downwards, so a rising label has a smaller Y.
        Assert.True(label.rectTransform.position.Y < start.Y - 50f); // rose about 60 units
        rig.Nurse.ShowUIMessage("second");
        rig.Host.Frame();
        Assert.Equal("second", label.text);
        // The line began with the first message. One second, two single frames and 0.45 s make
        // about 1.48 s, just short of 1.5 s; another 0.1 s passes it. Had the second message
        // restarted the time, the line would still be showing.
        rig.Host.Seconds(0.45f);
        Assert.True(label.gameObject.activeSelf);
        rig.Host.Seconds(0.1f);
        Assert.False(label.gameObject.activeSelf);
        Assert.False(rig.Nurse.Messages.Big.IsShowing);
        // The label must be back at its start, or the next message would begin from where this one
        // had risen to.
        Assert.Equal(start, label.rectTransform.position);
    }

    [Fact]
    public void Both_message_lines_run_side_by_side_and_go_back_to_the_big_lines_place()
    {
        var (rig, hud) = Rig();
        rig.Nurse.ShowUISmallMessage("small");
        rig.Host.Frame();
        Assert.Equal("small", hud.messageSmallText!.text);
        Assert.False(hud.messageText!.gameObject.activeSelf);
        // Slightly over the 1.5 s a line lasts.
        rig.Host.Seconds(1.6f);
        Assert.False(hud.messageSmallText.gameObject.activeSelf);
        // The small line returns to initPos, not to a place of its own.
        Assert.Equal(hud.initPos, hud.messageSmallText.rectTransform.position);
    }

    /// <summary>The builder picks the layout and the next-district flow from the flags it builds under; later flag changes don't reach the HUD.</summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void The_level_builder_picks_the_layout_and_the_next_district_flow(bool rework, bool universes)
    {
        LevelUIController? built = null;
        var rig = new NurseRig(f => { f.VisualRework = rework; f.NewEnvironments = universes; });
        rig.Build(alsoBuild: () => built = HudBuilder.Build(new LevelContext { World = rig.World, Nurse = rig.Nurse.gameObject }));
        var hud = built!;
        // Both flags are turned over after the build and before the first frame, so every check
        // below can pass only if the HUD kept the values it was built with.
        rig.Flags.VisualRework = !rework;
        rig.Flags.NewEnvironments = !universes;
        rig.Host.Frame();

        var legacyCash = hud.levelContainer!.Find("CashBg")!;
        // With the rework on, cashText is the new layout's label; otherwise it is the one found
        // under the old CashBg, which is active only in that case.
        Assert.Same(rework ? hud.AB_cashText : legacyCash.Find("CashText")!.GetComponent<UILabel>(), hud.cashText);
        Assert.Equal(!rework, legacyCash.gameObject.activeSelf);

        // a finished level: the classic flow shows the next-district button, universes leave it to the taxi
        var next = hud.nextDistrictButton!.transform.parent!.gameObject;
        // The flag is raised after the build, so the button's parent, which is what gets shown or
        // hidden, has to react during later frames.
        rig.Nurse.isNextDistrict = true;
        rig.Host.Frames(2);
        Assert.Equal(!universes, next.activeSelf);
    }

    [Fact]
    public void The_district_label_reads_the_universe_number()
    {
        var (_, hud) = Rig();
        Assert.Equal("日子 1", hud.AB_districtText!.text);
    }

    [Fact]
    public void Flying_dollars_start_around_the_bottom_and_end_at_the_cash_counter()
    {
        var (rig, hud) = Rig();
        hud.InstanciateUIMoney(10);
        var tray = hud.moneyUI!;
        Assert.Equal(10, tray.childCount);
        var target = hud.cashBg!.GetComponent<RectTransform>()!.position;
        for (int i = 0; i < tray.childCount; i++)
        {
            var d = tray.GetChild(i);
            // The offsets look like whole-number draws whose upper ends, 180 and -200, are left
            // out; the rounding check below confirms whole numbers for X.
            Assert.InRange(d.localPosition.X, -180f, 179f);
            Assert.InRange(d.localPosition.Y, -300f, -201f);
            Assert.Equal(MathF.Round(d.localPosition.X), d.localPosition.X);
            // Compared in X and Y only, since the counter's position is a Vector2 and the dollar's
            // target has more components.
            Assert.Equal(target, new Vector2(d.GetComponent<DollarImageUIController>()!.target.X, d.GetComponent<DollarImageUIController>()!.target.Y));
        }
        // 1500 units a second crosses the screen in well under a second
        rig.Host.Seconds(1.5f);
        Assert.Equal(0, tray.childCount);
    }

    [Fact]
    public void The_world_button_toggles_the_world_view()
    {
        // This HUD is made by hand instead of through HudBuilder, so the nurse and camera
        // references it needs are assigned here.
        var rig = new NurseRig().Build(camera: true);
        LevelUIController? hud = null;
        hud = new GameObject("Hud").AddComponent<LevelUIController>();
        hud.nurseController = rig.Nurse;
        hud.cameraController = rig.Camera;
        hud.OnWorldButton();
        Assert.True(rig.Camera!.isWorldZoomOut);
        hud.OnWorldButton();
        Assert.False(rig.Camera.isWorldZoomOut);
    }
}
