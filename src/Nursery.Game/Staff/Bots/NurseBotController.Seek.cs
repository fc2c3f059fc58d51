using Nursery.Engine;
using Nursery.Game.Babies;
using Nursery.Game.Spots;

namespace Nursery.Game.Bots;

/// <summary>Looking for a baby: the spots in scene order, a soft claim on the one in need.</summary>
public sealed partial class NurseBotController
{
    /// <summary>
    /// Every <see cref="LookInterval"/> seconds while looking: the spot at <see cref="childIndex"/>
    /// becomes current; its baby is claimed when it is there, unclaimed and in need. Otherwise the
    /// bot moves on and clears that baby's claim, so a claim a stuck bot left behind is released
    /// the next time any bot of the room passes by.
    /// </summary>
    void HandleSeekForBabyNeed(float dt)
    {
        nextBabyCounter += dt;
        if (nextBabyCounter < LookInterval) return;
        nextBabyCounter = 0f;
        if (!nextBaby) return;

        babySpotController = ActiveSpotAt(childIndex);
        var baby = BabyOf(babySpotController);
        if (baby is null)
        {
            NextBaby();
            return;
        }
        if (baby.gameObject.activeSelf && !baby.isTargetedByBot && (baby.needBottle || baby.needDiaper))
        {
            nextBaby = false;
            baby.isTargetedByBot = true;
            return;
        }
        NextBaby();
        baby.isTargetedByBot = false;
    }

    /// <summary>
    /// Gives up the current spot: looking again, from the next active spot in scene order
    /// (one pass over the list; with none active the bot tries again at its next look).
    /// </summary>
    public void NextBaby()
    {
        nextBaby = true;
        childIndex = BotSpotSearch.NextActive(babySpotList, childIndex);
    }

    /// <summary>The spot at <paramref name="index"/> when it exists and is active, else none.</summary>
    BabySpotController? ActiveSpotAt(int index)
    {
        var list = babySpotList;
        if (list is null || index < 0 || index >= list.childCount) return null;
        var child = list.GetChild(index);
        return child.gameObject.activeSelf ? child.GetComponent<BabySpotController>() : null;
    }

    static BabyController? BabyOf(BabySpotController? spot) =>
        spot is not null && spot ? spot.babyController as BabyController : null;
}
