using Nursery.Engine;
using Nursery.Engine.UI;
using Nursery.Game.Core;
using Nursery.Game.Nurse;
using Nursery.Game.Sdk;
using Nursery.Game.Tests.EndToEnd;
using Nursery.Game.Upgrades.Panel;

namespace Nursery.Game.Tests.Upgrades.Panel;

/// <summary>The real level with a save that has cash, and the nurse walked onto a room's assistant pad.</summary>
public sealed class PanelWorld
{
    public readonly LevelWorld W;
    public readonly NurseController Nurse;
    public readonly UpgradeBabyUIController Panel;

    public PanelWorld(int cash, Action? save = null, Action<ABTestRemoteConfig>? flags = null)
    {
        W = new LevelWorld(save: () =>
        {
            GameController.SetMyCash(cash);
            LevelWorld.PastTheTutorial();
            RemoteConfigsLoader.AdsRemoteConfig.FSOnboarding = false;
            save?.Invoke();
        }, flags: flags);
        Nurse = W.Nurse;
        Panel = Nurse.assistantUpgradePop!.GetComponent<UpgradeBabyUIController>()!;
        W.Host.Frame();
    }

    public Transform Pad(int room) => W.Ctx.RoomParts[room].AssistantUpgradePad;

    public void Open(int room = 0)
    {
        // she walks in from the room's middle, so she knows which room she is in
        W.Teleport(W.Ctx.Rooms[room].transform.position);
        W.Host.Seconds(0.2f);
        W.Teleport(Pad(room).position);
        Assert.True(W.Host.RunUntil(() => Panel.gameObject.activeInHierarchy, 2f), "the panel to open");
    }

    /// <summary>Ads that stay on screen until closed or watched (the level starts with instant ones).</summary>
    public void RealAds() => W.World.Services.Set(new LaunchOptions { Headless = true, InstantAds = false, Seed = 11 });

    public static void Click(Button? b)
    {
        Assert.NotNull(b);
        b!.onClick.Invoke();
    }

    public static void Click(PanelOfferButton? b) => Click(b?.Button);

    public Button FirstHireButton() => UpgradeBabyUIController.HireButtonOf(Panel.HireRows[0])!;

    public T Part<T>(string name) where T : Component => RoomController.FindBelow(Panel.transform, name)!.GetComponent<T>()!;

    public GameObject Part(string name) => RoomController.FindBelow(Panel.transform, name)!.gameObject;

    public List<string> Requests(HouseAdKind kind) =>
        Tessaly.Current.AdRequests.Where(r => r.Kind == kind).Select(r => r.Placement).ToList();

    public List<string> Events() => Tessaly.Current.Analytics.Recent.Select(e => e.Name).ToList();
}
