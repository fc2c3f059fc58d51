/*
 * Checks what a baby spot costs and how a buy point drains a wallet over time. The pay-in tests
 * share PayFrames, which calls Step once per simulated 1/60 s and keeps the remaining cost,
 * counters and factors between calls by reference, so no game loop is needed.
 */
using Nursery.Engine;
using Nursery.Game.Buying;
using Nursery.Game.Tests.Economy.Cash;

namespace Nursery.Game.Tests.Buying;

public sealed class BuyPointPriceAndPayInTests
{
    /// <summary>
    /// The expected prices fit the room's entry plus 10, plus 5 for each spot index: room 0, spot 2
    /// gives 5 + 10 + 10 = 25. Room 9 uses the last entry, 50 + 10 = 60.
    /// </summary>
    static readonly int[] SpotTable = { 5, 15, 25, 50 };

    [Theory]
    [InlineData(0, 0, 15)]
    [InlineData(0, 1, 20)]
    [InlineData(0, 2, 25)]
    [InlineData(3, 0, 60)]
    [InlineData(9, 0, 60)] // a room index from a hand-edited save is clamped
    public void SpotPrices(int room, int spot, int price) =>
        Assert.Equal(price, BabyCreateSpotController.BasePrice(SpotTable, room, spot));

    /// <summary>Runs the pay-in at 60 Hz; returns the frame the price was paid on, or -1.</summary>
    static int PayFrames(FakeWallet wallet, ref int cost, int maxFrames, out int firstChunkFrame)
    {
        float costCounter = 0f, start = BuyPointPayIn.StartDelay, factor = 1f, dec = 1f;
        firstChunkFrame = -1;
        for (int f = 1; f <= maxFrames; f++)
        {
            int before = wallet.cash;
            bool done = BuyPointPayIn.Step(ref cost, ref costCounter, ref start, ref factor, ref dec, wallet, wallet.transform, 1f / 60f);
            // Latches the first frame on which the wallet's cash changes; later chunks leave it
            // alone.
            if (firstChunkFrame < 0 && wallet.cash != before) firstChunkFrame = f;
            if (done) return f;
        }
        return -1;
    }

    [Fact]
    public void PayInWaitsHalfASecondThenDrainsExactlyThePrice()
    {
        new World().MakeCurrent();
        var wallet = new GameObject("nurse").AddComponent<FakeWallet>();
        wallet.cash = 100;
        int cost = 25;
        int done = PayFrames(wallet, ref cost, 600, out int first);
        Assert.True(done > 0);
        Assert.Equal(0, cost);
        Assert.Equal(75, wallet.cash);
        // the delay runs out on frame 30, which already counts towards the 0.1 s: first chunk on frame 36
        Assert.Equal(36, first);
        Assert.True(wallet.SpendingAsks > 0);
    }

    [Fact]
    public void TooLittleCashPaysDownAsFarAsItGoes()
    {
        new World().MakeCurrent();
        var wallet = new GameObject("nurse").AddComponent<FakeWallet>();
        wallet.cash = 10;
        int cost = 25;
        // 1200 frames are 20 simulated seconds. Paying 10 towards 25 empties the wallet and leaves
        // 15 owing, so Step does not report the price as paid and the result is -1.
        Assert.Equal(-1, PayFrames(wallet, ref cost, 1200, out _));
        Assert.Equal(0, wallet.cash);
        Assert.Equal(15, cost);
    }
}
