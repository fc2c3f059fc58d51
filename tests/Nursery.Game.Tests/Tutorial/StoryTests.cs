/*
 * Plays the story pages in a running level and checks what opens each one, what closes it and what
 * follows. A page counts its time on screen: after time1 a tap or a walk may close it, and after
 * time2 it closes by itself. The helpers feed input for a single frame, and the tests run the host
 * until a counter or a page's state changes. Flags, saved steps and the room the nurse stands in
 * decide which page appears, so each world is set up with them before its frames run.
 */
using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Hosting;
using Nursery.Engine.Input;
using Nursery.Game.Core;
using Nursery.Game.Frontend.Hud;
using Nursery.Game.Frontend.Localization;
using Nursery.Game.Level;
using Nursery.Game.Nurse;
using Nursery.Game.Tests.EndToEnd;
using Nursery.Game.Tutorial;

namespace Nursery.Game.Tests.Tutorial;

/// <summary>The story pages in the real level: when they close, what closing page 1 does, the typed text.</summary>
public sealed class StoryTests
{
    const float Dt = HeadlessHost.DefaultDelta;
    const int Finger = 7;

    /// <summary>
    /// Looks the controller up in the given world, so a test with two worlds gets the right one for
    /// each.
    /// </summary>
    static StoryUIController Story(LevelWorld w) => w.World.FindObjectOfType<StoryUIController>()!;

    /// <summary>Runs until page 1 has shown <paramref name="seconds"/> (or closed).</summary>
    static void ShowFor(LevelWorld w, StoryUIController story, float seconds) =>
        Assert.True(w.Host.RunUntil(() => story.story1Counter >= seconds || (story.story1Counter > 0f && !story.story1!.activeSelf), 10f));

    /// <summary>One frame with a finger on the screen, then lifted.</summary>
    static void Tap(LevelWorld w)
    {
        var input = w.World.Input;
        input.FeedTouch(Finger, new Vector2(640f, 200f));
        w.Host.Frame();
        // The touch is lifted only after the frame has run, so that frame sees the finger down and
        // the next one sees it gone.
        input.FeedTouch(Finger, new Vector2(640f, 200f), down: false);
    }

    /// <summary>One frame walking (the stick keys), then standing again.</summary>
    static void Walk(LevelWorld w)
    {
        var input = w.World.Input;
        input.FeedKey(Key.W, true);
        w.Host.Frame();
        // Releases the key once the frame is over; otherwise she would keep walking and the later
        // wait would no longer test a page left alone.
        input.FeedKey(Key.W, false);
    }

    [Theory]
    [InlineData("tap", 2f, false)]
    [InlineData("tap", 3.6f, true)]
    [InlineData("walk", 2f, false)]
    [InlineData("walk", 3.6f, true)]
    [InlineData("nothing", 6.9f, false)]
    public void A_page_closes_on_a_tap_or_a_walk_only_after_its_minimum_time(string action, float at, bool closes)
    {
        var w = new LevelWorld();
        var story = Story(w);
        var page = story.story1!;
        var hint = page.transform.Find("Card")!.Find(StoryUIController.HintName)!.gameObject;
        ShowFor(w, story, at);
        Assert.True(page.activeSelf);
        // The hint appears once time1 has passed, so it is hidden at 2 seconds and shown at 3.6
        // and 6.9.
        Assert.Equal(at > story.time1, hint.activeSelf);
        if (action == "tap") Tap(w);
        else if (action == "walk") Walk(w);
        else w.Host.Frame();
        Assert.Equal(!closes, page.activeSelf);
        // The saved mark goes with the closing: it is still 0 while the page is open, so a page
        // that was not closed is not recorded as seen.
        Assert.Equal(closes ? 1 : 0, GameController.GetIsStory1());
        if (closes) return;

        // an early tap or walk is not remembered: left alone, it closes by itself after time2
        ShowFor(w, story, story.time1 + 0.2f);
        // Just past time1 a remembered early tap would already have closed the page. In the row
        // without input the counter is beyond this point, so the wait ends at once.
        Assert.True(page.activeSelf);
        Assert.True(w.Host.RunUntil(() => !page.activeSelf, 5f));
        // The counter moves in whole frames, so closing may overshoot time2 by up to two of them.
        Assert.InRange(story.story1Counter, story.time2, story.time2 + 2f * Dt);
        Assert.Equal(1, GameController.GetIsStory1());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closing_page_1_brings_the_hand_the_look_at_the_pile_and_the_message_only_with_the_reworked_onboarding(bool onboarding)
    {
        var w = new LevelWorld(flags: f => f.OnboardingRework = onboarding);
        var said = new List<string>();
        var nurse = w.Nurse;
        // Subscribes before page 1 can close, because the message is raised as an event and a
        // later listener would miss it.
        nurse.Messages.Big.Shown += said.Add;
        var story = Story(w);
        Assert.True(w.Host.RunUntil(() => story.story1Counter > 0f, 1f));
        // No input is given, so the page closes by its own time; the extra second is only slack
        // before the wait gives up.
        Assert.True(w.Host.RunUntil(() => !story.story1!.activeSelf, story.time2 + 1f));
        var hud = LevelUIController.Instance!;
        Assert.Equal(onboarding, hud.handTuto!.activeSelf);
        Assert.Equal(onboarding, said.Contains(Localization.GetTranslation(StoryUIController.CollectCashKey)));
        Assert.Equal(onboarding, nurse.cameraController!.lookAtFirstPileCashCounter > 0f);

        // shown once per install: a restart shows it no more
        var again = new LevelWorld(store: w.Store, flags: f => f.OnboardingRework = onboarding);
        again.Host.Frames(3);
        Assert.False(Story(again).story1!.activeSelf);
        Assert.Equal(0, w.World.ExceptionCount + again.World.ExceptionCount);
    }

    /// <summary>Page 2 waits for the tutorial's end, also after a restart in its last steps (when the room no longer hurries its babies).</summary>
    [Theory]
    [InlineData(7, false)]
    [InlineData(TutorialController.FinishedStep, true)]
    public void Page_2_shows_once_the_tutorial_is_over(int step, bool shows)
    {
        var w = new LevelWorld(save: () =>
        {
            // Marks page 1 as seen, so that it does not come up before page 2. The unlocked spot
            // and the total of one put the room past its tutorial phase.
            GameController.SetIsStory1();
            GameController.SetTutoIndex(step);
            GameController.UnlockBabySpotByIndex(0, TutorialController.FirstSpot);
            GameController.AddTotalSpotUnlocked(1);
        });
        w.Host.Frames(3);
        // This holds in both rows, so the room's flag alone must not bring page 2: at step 7 it
        // stays hidden, at FinishedStep it shows.
        Assert.False(w.Ctx.Rooms[0].isInTutorialPhase);
        Assert.Equal(shows, Story(w).story2!.activeSelf);
    }

    [Fact]
    public void A_page_text_is_typed_one_character_a_frame_after_half_a_second()
    {
        var w = new LevelWorld();
        // Passing true also finds the text on a page that is still inactive.
        var typer = Story(w).story1!.GetComponentInChildren<MessageStoryTextController>(true)!;
        int start = w.World.Time.frameCount;
        // The length check keeps a text that is still empty from counting as complete.
        Assert.True(w.Host.RunUntil(() => typer.IsComplete && typer.text.Length > 0, 10f));
        int frames = w.World.Time.frameCount - start;
        // The delay is rounded up to whole frames and each character adds one. If the delay takes
        // 30 frames, a text of 40 characters is expected after 70, and 69 to 72 are accepted.
        int expected = (int)MathF.Ceiling(MessageStoryTextController.StartDelay / Dt) + typer.text.Length;
        Assert.InRange(frames, expected - 1, expected + 2);
        Assert.Equal(Localization.GetTranslation(MessageStoryTextController.KeyPrefix + 1), typer.label!.text);
    }

    [Fact]
    public void Page_3_shows_in_the_second_room_and_closing_it_brings_the_profile_button()
    {
        var w = new LevelWorld(save: () =>
        {
            LevelWorld.PastTheTutorial();
            // A room count of 1 makes the second room, index 1, available to walk into.
            GameController.SettRoomCount(1);
        });
        var story = Story(w);
        var nurse = w.Nurse;
        w.Host.Frames(3);
        Assert.False(story.story3!.activeSelf);
        // Moving her into room 1 is what brings the page; the three frames in the first room
        // showed nothing.
        w.Teleport(LevelLayout.World(1, Vector3.Zero));
        Assert.True(w.Host.RunUntil(() => story.story3.activeSelf, 2f), $"page 3 in room {nurse.inRoomIndex}");
        // back in the first room it stays until it closes
        w.Teleport(LevelLayout.World(0, Vector3.Zero));
        // Nothing is pressed, so only the page's own time can close it, even though she has left
        // the room that opened it.
        Assert.True(w.Host.RunUntil(() => !story.story3.activeSelf, story.time2 + 1f));
        Assert.True(story.story3Counter > story.time1);
        Assert.True(LevelUIController.Instance!.profileButton!.gameObject.activeSelf);
        Assert.Equal(1, GameController.GetIsStory3());
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Page_4_shows_on_the_finished_level_only_without_universes(bool universes, bool shows)
    {
        var w = new LevelWorld(LevelWorld.PastTheTutorial, flags: f => f.NewEnvironments = universes);
        var story = Story(w);
        w.Host.Frames(2);
        // Sets the finished flag directly instead of paying for the last room, after two frames
        // for the level to start. With universes on, the same flag must leave page 4 hidden.
        w.Nurse.isNextDistrict = true;
        w.Host.Frames(2);
        Assert.Equal(shows, story.story4!.activeSelf);
    }
}
