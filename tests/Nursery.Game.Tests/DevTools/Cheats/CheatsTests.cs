/*
 * Checks the cheat widgets from the debug panel down to the saved progress, in a real level
 * started with or without the Dev launch option. DevLevel builds that level, and opening its panel
 * is what brings the widgets in as extra rows; a test then works their buttons and compares label,
 * nurse and save. The panel and its widgets outlive a level reload while the cheats manager does
 * not, so the widgets have to find the manager of the level now running. Most tests need Open
 * before they can look up a widget.
 */
using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Input;
using Nursery.Engine.UI;
using Nursery.Game.Cheats;
using Nursery.Game.Core;
using Nursery.Game.Core.Saves;
using Nursery.Game.Level;
using Nursery.Game.Nurse;
using Nursery.Game.Sdk;
using Nursery.Game.Sdk.Views;
using Nursery.Game.Tests.EndToEnd;

namespace Nursery.Game.Tests.DevTools.Cheats;

/// <summary>The cheats of a development run, through the real level and the SDK's debug panel.</summary>
public sealed class CheatsTests
{
    sealed class DevLevel
    {
        public readonly LevelWorld Level;

        public DevLevel(bool dev = true, int? cash = null)
        {
            Level = new LevelWorld(save: () =>
            {
                // Dev is switched in the save callback, when the world is already current and its
                // launch options are registered, so the cheats see it from the level's first
                // frame.
                World.Current.Services.Get<LaunchOptions>()!.Dev = dev;
                // Without a cash argument the balance of the fresh save is left as it is.
                if (cash is { } c) GameProgress.Current.SetCash(c);
            });
            Level.Host.Frame();
        }

        /// <summary>
        /// Looked up on each read and not stored, so the same DevLevel can go on being used after
        /// the reload has built a new level.
        /// </summary>
        public DebuggerCanvas Panel => Level.Host.Find<DebuggerCanvas>(true)!;
        /// <summary>
        /// The row container is found through one of the panel's own rows, the parent of its first
        /// access button, so it is available before any cheat has joined.
        /// </summary>
        public Transform Rows => Panel.GetComponentInChildren<DebugAccessButton>(true)!.transform.parent!;
        public NurseController Nurse => Level.Nurse;

        public void Open()
        {
            Panel.SetShown(true);
            Level.Host.Frame();
        }

        public void Close()
        {
            Panel.SetShown(false);
            Level.Host.Frame();
        }

        /// <summary>How many rows of the panel carry a widget of type T.</summary>
        public int RowsWith<T>() where T : class
        {
            int n = 0;
            for (int i = 0; i < Rows.childCount; i++)
                if (Rows.GetChild(i).gameObject.GetComponent<T>() is not null) n++;
            return n;
        }

        public T Widget<T>() where T : class => Rows.gameObject.GetComponentInChildren<T>(true)!;

        public void AssertOneOfEachWidget()
        {
            Assert.Equal(1, RowsWith<CoinsCheatHandler>());
            Assert.Equal(1, RowsWith<LevelCheatHandler>());
            Assert.Equal(1, RowsWith<ReloadCheat>());
            Assert.Equal(1, RowsWith<FPSButton>());
        }
    }

    /// <summary>
    /// Calls the button's listeners directly, without pointer or hit test; the F1 test covers the
    /// way through a real mouse click.
    /// </summary>
    static void Click(Button button) => button.onClick.Invoke();

    static Button ButtonNamed(Component widget, string name) =>
        widget.transform.Find(name)!.gameObject.GetComponent<Button>()!;

    [Fact]
    public void The_widgets_join_the_panel_once_per_run_even_across_level_reloads()
    {
        var dev = new DevLevel();
        int panelRows = dev.Rows.childCount;
        // The level has already run a frame with the panel shut, and still no cheat row is there:
        // they join on opening.
        Assert.Equal(0, dev.RowsWith<CoinsCheatHandler>());

        dev.Open();
        dev.AssertOneOfEachWidget();
        // One row for each prefab and nothing more, on top of the rows the panel had before.
        Assert.Equal(panelRows + CheatsManager.Instance!.CheatsPrefabs.Count, dev.Rows.childCount);
        dev.Close();
        dev.Open();
        dev.AssertOneOfEachWidget();

        // the reload row goes through the loading screen back to a freshly built level
        var world = dev.Level.World;
        // Has to be registered before the click, because the reload row heads for this scene.
        world.Scenes.Register(NurseryGame.LoadingScene, new LoadingSceneBuilder());
        var before = CheatsManager.Instance;
        Click(dev.Widget<ReloadCheat>().GetComponentInChildren<Button>()!);
        dev.Level.Host.Frame();
        Assert.Equal(NurseryGame.LoadingScene, world.Scenes.activeSceneIndex);
        // The manager goes with the level it belongs to, so there is none while the loading scene
        // is up.
        Assert.Null(CheatsManager.Instance);
        TessalyRuntime.CompleteInitialization();
        Assert.True(dev.Level.Host.RunUntil(() => world.Scenes.activeSceneIndex == NurseryGame.LevelScene, 10f));
        dev.Level.Host.Frame();
        var after = CheatsManager.Instance;
        Assert.NotNull(after);
        Assert.NotSame(before, after);

        dev.Close();
        dev.Open();
        dev.AssertOneOfEachWidget();
        // the widgets kept from the first level reach the new level's manager
        int cash = GameProgress.Current.Cash;
        dev.Widget<CoinsCheatHandler>().OnPlusClicked();
        Assert.Equal(WalletRules.Add(cash, CheatsManager.CoinsStep), GameProgress.Current.Cash);
    }

    [Fact]
    public void F1_opens_the_panel_with_the_cheats_laid_out_inside_it_and_a_mouse_click_adds_a_million()
    {
        var dev = new DevLevel(cash: 10);
        var input = dev.Level.Host.Input;
        // The key is held for one frame and then let go; the further frames give the panel time to
        // take in the widgets and lay them out.
        input.FeedKey(Key.F1, true);
        dev.Level.Host.Frame();
        input.FeedKey(Key.F1, false);
        dev.Level.Host.Frames(2);
        Assert.True(dev.Panel.IsShown);
        dev.AssertOneOfEachWidget();

        // every row inside the card, none over another
        var card = dev.Rows.parent!.gameObject.GetComponent<RectTransform>()!.GetScreenRect();
        var rows = new List<UIRect>();
        for (int i = 0; i < dev.Rows.childCount; i++)
        {
            var rect = dev.Rows.GetChild(i).gameObject.GetComponent<RectTransform>()!.GetScreenRect();
            // Two opposite corners are enough, since a screen rectangle with both of them inside
            // the card lies in it completely.
            Assert.True(card.Contains(new Vector2(rect.x, rect.y)) && card.Contains(new Vector2(rect.xMax, rect.yMax)),
                $"row {dev.Rows.GetChild(i).name} leaves the panel");
            foreach (var other in rows)
                Assert.False(rect.y < other.yMax && other.y < rect.yMax, $"row {dev.Rows.GetChild(i).name} overlaps another");
            rows.Add(rect);
        }

        var plus = ButtonNamed(dev.Widget<CoinsCheatHandler>(), "Plus").rectTransform.GetScreenRect().center;
        // Press and release fall in separate frames at the same point, so the input system sees a
        // complete click on the button.
        input.FeedMouse(plus, true);
        dev.Level.Host.Frame();
        input.FeedMouse(plus, false);
        dev.Level.Host.Frame();
        Assert.Equal(10 + CheatsManager.CoinsStep, GameProgress.Current.Cash);
    }

    [Fact]
    public void Without_dev_there_is_no_manager_and_the_panel_keeps_its_own_rows()
    {
        var dev = new DevLevel(dev: false);
        int panelRows = dev.Rows.childCount;
        Assert.Null(CheatsManager.Instance);
        dev.Open();
        Assert.Equal(panelRows, dev.Rows.childCount);
    }

    [Fact]
    public void A_second_manager_removes_itself_and_the_first_stays()
    {
        var dev = new DevLevel();
        var first = CheatsManager.Instance;
        var second = new GameObject("SecondCheats", dev.Level.Ctx.Root).AddComponent<CheatsManager>();
        // Given the same prefabs, a second manager that stayed would add its own set of rows, and
        // the one-of-each check at the end would find two.
        second.CheatsPrefabs.AddRange(first!.CheatsPrefabs);
        dev.Level.Host.Frame();
        Assert.False(EngineObject.IsAlive(second));
        Assert.Same(first, CheatsManager.Instance);
        dev.Open();
        dev.AssertOneOfEachWidget();
    }

    public static TheoryData<int, int, float, int> CoinClicks()
    {
        // The rows are written in multiples of the step, so they stay valid if its size changes.
        // With a multiplier of 2 one removal is worth 2 steps, more than the 1.5 steps held in the
        // last row, hence 0.
        int step = CheatsManager.CoinsStep;
        return new()
        {
            // start cash, clicks (+1 plus, -1 minus), money multiplier, expected cash
            { 0, 1, 1f, step },
            { 5, 2, 1f, 5 + 2 * step },
            { 3 * step, -1, 1f, 2 * step },
            { step / 2, -1, 1f, 0 },            // a removal takes at most what she has
            { -50, -1, 1f, -50 },               // a debt from the buying points is left alone
            { int.MaxValue - 10, 1, 1f, int.MaxValue }, // a fortune stops at the top, never wraps into a debt
            { int.MaxValue, 3, 1f, int.MaxValue },
            { 0, 1, 2f, 2 * step },             // the wallet's earnings multiplier applies
            { step + step / 2, -1, 2f, 0 },     // and a doubled removal still stops at zero
        };
    }

    [Theory]
    [MemberData(nameof(CoinClicks))]
    public void The_coins_cheat_goes_through_the_wallet_and_the_label_follows(int start, int clicks, float multiplier, int expected)
    {
        var dev = new DevLevel(cash: start);
        dev.Nurse.MoneyMultiply = multiplier;
        dev.Open();
        var coins = dev.Widget<CoinsCheatHandler>();
        int heard = 0;
        // Subscribed after the level is built and the panel is open, so only changes made by the
        // clicks are counted.
        GameProgress.Current.CashChanged += () => heard++;

        // The sign picks the button and the absolute value the number of presses: 2 presses Plus
        // twice, -1 presses Less once.
        var button = ButtonNamed(coins, clicks > 0 ? "Plus" : "Less");
        for (int i = 0; i < Math.Abs(clicks); i++) Click(button);

        Assert.Equal(expected, GameProgress.Current.Cash);
        Assert.Equal(expected, dev.Nurse.cash);
        // The invariant culture keeps the expected digits and the minus sign of -50 the same on
        // every machine.
        Assert.Equal(CoinsCheatHandler.Prefix + expected.ToString(System.Globalization.CultureInfo.InvariantCulture),
            coins.CoinText!.text);
        // Rows whose balance does not move, such as -50 or the full wallet, make no demand on the
        // event.
        if (expected != start) Assert.True(heard > 0, "the HUD and the buttons hear of the change");
    }

    [Fact]
    public void The_coins_label_follows_cash_earned_while_the_panel_is_open()
    {
        var dev = new DevLevel(cash: 7);
        dev.Open();
        var coins = dev.Widget<CoinsCheatHandler>();
        dev.Nurse.AddMoney(100);
        // Read back and not computed, so the test is only about label and balance agreeing. No
        // frame runs after the earning, so the label has to follow the change at once.
        int cash = GameProgress.Current.Cash;
        Assert.Equal(CoinsCheatHandler.Prefix + cash.ToString(System.Globalization.CultureInfo.InvariantCulture), coins.CoinText!.text);
    }

    [Fact]
    public void The_level_cheat_shows_level_0_and_its_buttons_change_nothing()
    {
        var dev = new DevLevel(cash: 1234);
        dev.Open();
        var level = dev.Widget<LevelCheatHandler>();
        Assert.Equal(LevelCheatHandler.Prefix + "0", level.LevelText!.text);
        // Counts writes to any key of the progress, not just cash, so a level or universe changed
        // by the buttons would show up as well.
        int writes = 0;
        GameProgress.Current.Changed += _ => writes++;

        Click(ButtonNamed(level, "Next"));
        Click(ButtonNamed(level, "Previous"));
        Click(ButtonNamed(level, "Next"));

        Assert.Equal(LevelCheatHandler.Prefix + "0", level.LevelText.text);
        Assert.Equal(1234, GameProgress.Current.Cash);
        Assert.Equal(0, writes);
        // The reload test sees its scene change one frame after the click, so a frame has to pass
        // here before the unchanged scene means anything.
        dev.Level.Host.Frame();
        Assert.Equal(NurseryGame.LevelScene, dev.Level.World.Scenes.activeSceneIndex);
    }

    [Fact]
    public void The_fps_switch_makes_one_display_on_the_panel_canvas_and_shows_or_hides_it()
    {
        var dev = new DevLevel();
        dev.Open();
        var fps = dev.Widget<FPSButton>();
        var toggle = fps.GetComponentInChildren<Toggle>()!;
        Assert.False(fps.OnIcon!.activeSelf);
        Assert.True(fps.OffIcon!.activeSelf);
        Assert.Null(fps.Display);

        // Flipped and not set to a fixed value, so the toggle really changes and its listeners
        // run.
        toggle.isOn = !toggle.isOn;
        var display = fps.Display;
        Assert.NotNull(display);
        Assert.True(display!.activeInHierarchy);
        Assert.True(fps.OnIcon.activeSelf);
        Assert.False(fps.OffIcon.activeSelf);
        Assert.Same(dev.Panel.transform, display.transform.parent);

        // it stays on screen when the panel closes, and measures the host's frame rate
        dev.Close();
        // Two refresh intervals and a little more, so at least one whole interval of frames has
        // been measured by the time the number is read.
        dev.Level.Host.Seconds(2f * FrameRateDisplay.RefreshInterval + 0.1f);
        Assert.True(display.activeInHierarchy);
        // The rate comes from the host's fixed step; a step of 1/60 s, for example, rounds to 60.
        int rate = (int)MathF.Round(1f / dev.Level.Host.FrameDelta);
        var rateDisplay = display.GetComponent<FrameRateDisplay>()!;
        Assert.Equal(rate, rateDisplay.Shown);
        Assert.Equal(FrameRateDisplay.Text(rate), rateDisplay.label!.text);

        dev.Open();
        toggle.isOn = !toggle.isOn;
        // activeSelf and not activeInHierarchy: the display itself has to be switched off, not
        // merely hidden along with a parent.
        Assert.False(display.activeSelf);
        Assert.False(fps.OnIcon.activeSelf);
        Assert.True(fps.OffIcon.activeSelf);

        toggle.isOn = !toggle.isOn;
        Assert.Same(display, fps.Display);
        Assert.True(display.activeSelf);
        // Searches inactive objects too but counts only visible displays, so a second one left on
        // the canvas by the extra switching would be caught.
        Assert.Single(dev.Panel.GetComponentsInChildren<FrameRateDisplay>(true), d => d.gameObject.activeInHierarchy);
    }
}
