using Nursery.Game.Boosters;
using Nursery.Game.Core;
using Nursery.Game.DevTools;
using Nursery.Game.Level;
using Nursery.Game.Nurse;
using Nursery.Game.Tests.EndToEnd;

namespace Nursery.Game.Tests.Boosters;

/// <summary>The autoplayer and the boosters: it walks onto them, answers their offers and is never held up by the popup.</summary>
public sealed class BoosterAutoPlayTests
{
    [Fact]
    public void It_claims_the_free_booster_answers_video_offers_and_plays_on()
    {
        var w = new LevelWorld();
        w.World.Services.Get<LaunchOptions>()!.Autoplay = true;
        DevToolsBuilder.Build(w.Ctx);
        var player = w.World.FindObjectOfType<AutoPlayer>()!;
        var manager = BoostersManager.Instance!;
        var nurse = w.Nurse;

        Assert.True(w.Host.RunUntil(() => manager.SpawnCount == 1, BoostersManager.DelayBetweenBooster + 2f));
        var first = manager.CurrentBooster!;
        Assert.True(w.Host.RunUntil(() => first.IsCollected, 20f), "the first booster was never claimed");
        Assert.Equal(1, player.Boosters.FreeClaims);

        // two more boosters, offered for a video (instant ads): the first video offer is accepted;
        // it answers every offer itself: the popup closer (which may close other popups she left
        // open at a pad) never has to step in while a booster offer shows
        var popup = w.World.FindObjectOfType<BoostersPopup>(true)!;
        int closedOverOffers = 0;
        int frames = (int)MathF.Ceiling(2f * BoostersManager.DelayBetweenBooster / w.Host.FrameDelta);
        for (int i = 0; i < frames; i++)
        {
            int closed = player.PopupsClosed;
            bool offer = popup.gameObject.activeSelf;
            w.Host.Frame();
            if (offer && player.PopupsClosed > closed) closedOverOffers++;
        }
        Assert.Equal(3, manager.SpawnCount);
        Assert.True(player.Boosters.VideosAccepted >= 1, "no video offer was accepted");
        Assert.Equal(0, closedOverOffers);
        // never left standing behind the popup
        w.Host.Seconds(5f);
        Assert.False(nurse.isPopOpened && w.World.FindObjectOfType<BoostersPopup>()?.gameObject.activeSelf == true
            && player.Goal.Kind != AutoPlayGoalKind.Booster);
        int earned = nurse.totalCashEarned;
        w.Host.Seconds(30f);
        Assert.True(nurse.totalCashEarned > earned);
    }
}
