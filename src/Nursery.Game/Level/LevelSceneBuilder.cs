using Nursery.Engine;

namespace Nursery.Game.Level;

/// <summary>
/// Builds scene 1, the nursery level, step by step: the environment first (rooms, places,
/// camera), then each subsystem's objects on the places it made. The steps are spread over the
/// loading screen's last frames (see <see cref="ISteppedSceneBuilder"/>).
/// </summary>
public sealed class LevelSceneBuilder : ISteppedSceneBuilder
{
    /// <summary>The context of the last build (for tools and tests that look at the scene's parts).</summary>
    public LevelContext? LastContext { get; private set; }

    public void Build(World world)
    {
        foreach (var _ in Steps(world)) { }
    }

    public IEnumerable<string> Steps(World world)
    {
        var ctx = new LevelContext { World = world };
        EnvironmentBuilder.Build(ctx);
        yield return "environment";
        ServicesBuilder.Build(ctx);
        SoundServicesBuilder.Build(ctx);
        NurseBuilder.Build(ctx);
        CameraPoints.Apply(ctx);
        yield return "services and nurse";
        StationBuilder.Build(ctx);
        yield return "stations";
        foreach (var step in NurseryBuilder.Steps(ctx)) yield return step; // the baby and parent templates first
        RoomCreatorBuilder.Build(ctx);
        PlateBuilder.Build(ctx);
        yield return "room creators and plates";
        BotBuilder.Build(ctx);
        yield return "bots";
        GeneralUpgradePopBuilder.Build(ctx);
        yield return "general upgrades";
        var hud = HudBuilder.Build(ctx);
        TaxiBuilder.Build(ctx, hud);
        DailyQuestPopBuilder.Build(ctx, hud);
        yield return "hud";
        BoosterBuilder.Build(ctx, hud);
        VendingBuilder.Build(ctx, hud);
        ShopBuilder.Build(ctx, hud);
        yield return "boosters and shop";
        UpgradePanelBuilder.Build(ctx);
        HiringBuilder.Build(ctx, hud);
        yield return "upgrade panel and hiring";
        OfflineEarningsPopupBuilder.Build(ctx);
        ProfilePopBuilder.Build(ctx);
        SettingsBuilder.Build(ctx);
        TutorialBuilder.Build(ctx);
        yield return "popups and tutorial";
        StoryBuilder.Build(ctx, hud);
        DevToolsBuilder.Build(ctx);
        LastContext = ctx;
        yield return "story and dev tools";
    }
}
