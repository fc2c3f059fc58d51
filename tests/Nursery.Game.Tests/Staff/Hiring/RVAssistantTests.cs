/*
 * Hires the nurse of the first room's RV through its popup in a running level and follows her full
 * cycle twice: the video hires her, she works, walks home, and the RV's collider is enabled again.
 * The other test only checks how a duration is written as minutes and seconds.
 */
using Nursery.Game.Staff.Hiring;
using Nursery.Game.Tests.EndToEnd;
using Xunit;

namespace Nursery.Game.Tests.Staff.Hiring;

public class RVAssistantTests
{
    // the first hire's end must not send the second away on its first frame, nor lose its reward
    [Fact]
    public void Hired_twice_in_a_row_both_work_their_full_time()
    {
        var w = new LevelWorld(save: LevelWorld.PastTheTutorial);
        w.Host.Frames(2);
        var rv = w.Ctx.RoomParts[0].Root.GetComponentInChildren<RVAssistantObject>()!;
        var bot = rv.nurse!;
        var popup = rv.popup!;
        for (int hire = 0; hire < 2; hire++)
        {
            popup.targetAssistant = rv;
            popup.OnRVClicked();
            Assert.True(w.Host.RunUntil(() => rv.nurseTimer > 0f, 5f), "the video hires her");
            w.Host.Frames(2);
            Assert.True(bot.gameObject.activeSelf, "hire " + hire + " starts working");
            Assert.False(rv.col!.enabled);
            // Stops two seconds short of the full time, so a timer or forceReturn left over from
            // the first hire would show up here in the second round.
            w.Host.Seconds(rv.NurseDuration - 2f);
            Assert.True(bot.gameObject.activeSelf && !bot.forceReturn, "hire " + hire + " still works");
            Assert.True(w.Host.RunUntil(() => !rv.IsHired, 30f), "hire " + hire + " walks home");
            Assert.False(bot.gameObject.activeSelf);
            Assert.True(rv.col.enabled);
            Assert.False(rv.waitForNurseReturn);
        }
    }

    [Fact]
    public void The_bubble_reads_the_working_time()
    {
        Assert.Equal("2:30", RVAssistantPopup.WorkTime(RVAssistantObject.DefaultDuration));
    }
}
