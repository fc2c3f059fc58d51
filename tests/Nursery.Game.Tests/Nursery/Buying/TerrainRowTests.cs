/*
 * Checks in a whole level which ground pieces and baby spots are on sale, and what a purchase
 * charges, saves and opens. The tests prepare progress through LevelWorld's save callback, let two
 * frames pass, and then buy by setting the nurse's cash and the point's wallet and contact flag
 * directly, without walking her there. A purchase is finished when the point's own object goes
 * inactive. Each test also requires the world's exception count to stay at zero.
 */
using Nursery.Game.Core.Saves;
using Nursery.Engine;
using Nursery.Game.Buying;
using Nursery.Game.Core;
using Nursery.Game.Economy.Cash;
using Nursery.Game.Level;
using Nursery.Game.Sdk;
using Nursery.Game.Spots;
using Nursery.Game.Tests.EndToEnd;

namespace Nursery.Game.Tests.Buying;

public sealed class TerrainRowTests
{
    /// <summary>
    /// Inactive children are included, so the point is also found in a piece that is still hidden.
    /// </summary>
    static BabyCreateTerrainController Point(LevelWorld w, int room, int k) =>
        w.TerrainPiece(room, k).GetComponentInChildren<BabyCreateTerrainController>(true)!;

    /// <summary>Lets the level settle (the nurse starts within reach of the first pile of cash), then stands her on the point with that cash.</summary>
    static void Pay(LevelWorld w, BabyCreateTerrainController point, int cash)
    {
        w.Host.Seconds(1f);
        w.Ctx.Nurse!.GetComponent<IPlayerNurse>()!.cash = cash;
        point.nurseController = w.Ctx.Nurse.GetComponent<ICashWallet>();
        point.isContactPlayer = true;
        // The wait gives up after 30 seconds; the caller's assertions then show whether the
        // purchase went through.
        w.Host.RunUntil(() => !point.gameObject.activeSelf, 30f);
    }

    [Fact]
    public void LevelLoadWithTwoPiecesBoughtPutsTheThirdOnSale()
    {
        var w = new LevelWorld(save: () => GameController.SetExtraTerrainReached(0, 2));
        w.Host.Frames(2);
        var list = w.SpotList(0);
        // Four spots come with the room and each piece adds four: two pieces bought give 4 + 2 * 4
        // = 12, indices 0 to 11.
        for (int i = 0; i < list.childCount; i++) Assert.Equal(i < 12, list.GetChild(i).gameObject.activeSelf);
        for (int k = 0; k < LevelLayout.TerrainPieces; k++)
        {
            var piece = w.TerrainPiece(0, k);
            Assert.Equal(k <= 2, piece.gameObject.activeSelf);
            Assert.Equal(k == 2, piece.Find("Separator")!.gameObject.activeSelf);
            // Tested through the hierarchy, because a point inside a hidden piece may have its own
            // flag on and still not be for sale. Of the visible pieces, 0 and 1 are bought and 2
            // is on offer.
            Assert.Equal(k == 2, Point(w, 0, k).gameObject.activeInHierarchy);
        }
        Assert.Equal("$200", Point(w, 0, 2).costText!.text);
        Assert.Equal(0, w.World.ExceptionCount);
    }

    [Fact]
    public void BuyingAPieceOpensItsFourSpotsForSaleAndTheNextPiece()
    {
        var w = new LevelWorld(LevelWorld.PastTheTutorial);
        w.Host.Frames(2);
        var list = w.SpotList(0);
        Assert.False(list.GetChild(4).gameObject.activeSelf);
        Pay(w, Point(w, 0, 0), 1000);
        // The first piece costs 75, so 1000 leaves 925.
        Assert.Equal(925, w.Ctx.Nurse!.GetComponent<IPlayerNurse>()!.cash);
        Assert.Equal(1, GameController.GetExtraTerrainReached(0));
        for (int i = 4; i <= 7; i++)
        {
            var spot = list.GetChild(i).GetComponent<BabySpotController>()!;
            Assert.True(spot.gameObject.activeSelf);
            Assert.True(spot.babyCreateSpot!.activeSelf); // for sale, not bought
            Assert.False(spot.spot!.activeSelf);
        }
        // Spot 8 belongs to the second piece, which has only just gone on sale.
        Assert.False(list.GetChild(8).gameObject.activeSelf);
        Assert.False(w.TerrainPiece(0, 0).Find("Separator")!.gameObject.activeSelf);
        var next = Point(w, 0, 1);
        w.Host.Frame();
        Assert.True(next.gameObject.activeInHierarchy);
        Assert.Equal(1, next.extraGroundIndex);
        Assert.Equal("$150", next.costText!.text);
        Assert.Equal(0, w.World.ExceptionCount);
    }

    [Fact]
    public void BuyingTheLastPieceLeavesNothingOnSale()
    {
        // The save has all pieces but one, so the last is the one on sale at load.
        var w = new LevelWorld(save: () => GameController.SetExtraTerrainReached(0, LevelLayout.TerrainPieces - 1));
        w.Host.Frames(2);
        var last = Point(w, 0, LevelLayout.TerrainPieces - 1);
        Pay(w, last, 1000);
        for (int k = 0; k < LevelLayout.TerrainPieces; k++)
        {
            Assert.True(w.TerrainPiece(0, k).gameObject.activeSelf);
            // The pieces themselves stay visible, so it must be the point's own flag that is off.
            Assert.False(Point(w, 0, k).gameObject.activeSelf);
        }
        Assert.Equal(0, w.World.ExceptionCount);
    }

    [Theory]
    [InlineData(0, 2, 0)]
    [InlineData(1, 0, 1)]
    public void BuyingASpotSavesItAndCountsRoomTwoSpots(int room, int index, int roomTwoCount)
    {
        var w = new LevelWorld(save: () => { LevelWorld.PastTheTutorial(); GameController.AddtRoomCount(room); });
        w.Host.Frames(2);
        var spot = w.Spot(room, index).GetComponent<BabySpotController>()!;
        var point = spot.babyCreateSpot!.GetComponent<BabyCreateSpotController>()!;
        // Read before paying, because the cost falls as cash goes in. Giving the nurse exactly
        // this amount makes a final balance of 0 prove that the full price, and no more, was
        // taken.
        int price = point.cost;
        w.Host.Seconds(1f);
        var nurse = w.Ctx.Nurse!.GetComponent<ICashWallet>()!;
        nurse.cash = price;
        point.nurseController = nurse;
        point.isContactPlayer = true;
        w.Host.RunUntil(() => !point.gameObject.activeSelf, 30f);
        Assert.Equal(0, nurse.cash);
        Assert.Equal(1, GameController.GetBabySpotByIndex(room, index));
        Assert.Equal(1, GameController.GetTotalSpotUnlocked());
        // Only a purchase in room index 1 raises this counter, while the total above becomes 1 in
        // both cases.
        Assert.Equal(roomTwoCount, GameProgress.Current.Get(SaveKeys.PlayerSpotInRoom2));
        Assert.True(spot.spot!.activeSelf);
        Assert.Equal(0, w.World.ExceptionCount);
    }
}
