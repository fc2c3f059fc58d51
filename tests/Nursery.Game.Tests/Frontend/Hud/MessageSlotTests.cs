using Nursery.Game.Frontend.Hud;

namespace Nursery.Game.Tests.Frontend.Hud;

public sealed class MessageSlotTests
{
    // quarter-second steps add up exactly, so the ends fall on whole steps
    const float Step = 0.25f;

    /// <summary>
    /// Requests at the given times (seconds); the times at which the line ends. A request while the
    /// line shows only replaces its text: the line still ends 1.5 s after the request that began it.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f }, new[] { 1.5f })]
    [InlineData(new[] { 0f, 1f }, new[] { 1.5f })]              // the second replaces the first, hidden 0.5 s later
    [InlineData(new[] { 0f, 0.5f, 1.25f }, new[] { 1.5f })]      // however many come in the window
    [InlineData(new[] { 0f, 1.5f }, new[] { 1.5f, 3f })]         // at the end: the line has ended, the next one starts afresh
    [InlineData(new[] { 0f, 2f }, new[] { 1.5f, 3.5f })]
    public void A_new_message_replaces_the_text_and_keeps_the_time(float[] requests, float[] ends)
    {
        var slot = new MessageSlot();
        var ended = new List<float>();
        var shown = new List<string>();
        float now = 0f;
        slot.Ended += () => ended.Add(now);
        slot.Shown += shown.Add;
        int next = 0;
        for (int step = 0; step * Step <= 5f; step++)
        {
            now = step * Step;
            // the frame's time runs first, then this frame's requests come in
            slot.Advance(Step);
            if (next < requests.Length && requests[next] == now)
            {
                float ran = slot.Elapsed;
                slot.Show("text " + next);
                Assert.Equal("text " + next, slot.Text);
                Assert.True(slot.IsShowing);
                Assert.Equal(ran, slot.Elapsed);
                next++;
            }
        }
        Assert.Equal(ends, ended);
        Assert.Equal(requests.Length, shown.Count);
        Assert.False(slot.IsShowing);
        Assert.Equal(0f, slot.Elapsed);
    }

    [Fact]
    public void A_hidden_line_lets_no_time_run_and_the_two_lines_keep_their_own_time()
    {
        MessageSlot big = new(), small = new();
        Assert.False(big.Advance(1f));
        Assert.Equal(0f, big.Elapsed);

        big.Show("big");
        big.Advance(1f);
        small.Show("small");
        big.Advance(0.5f);
        small.Advance(0.5f);
        Assert.False(big.IsShowing);
        Assert.True(small.IsShowing);
        Assert.Equal(0.5f, small.Elapsed);
        // the last text stays readable after the line has ended
        Assert.Equal("big", big.Text);
    }
}
