using Nursery.Engine;

namespace Nursery.Game.Level;

/// <summary>
/// Builds scene 1, the nursery level, step by step: the environment first (rooms, places,
/// camera), then each subsystem's objects on the places it made.
/// </summary>
public sealed class LevelSceneBuilder : ISceneBuilder
{
    /// <summary>The context of the last build (for tools and tests that look at the scene's parts).</summary>
    public LevelContext? LastContext { get; private set; }

    public void Build(World world)
    {
        var ctx = new LevelContext { World = world };
        EnvironmentBuilder.Build(ctx);
        ServicesBuilder.Build(ctx);
        SoundServicesBuilder.Build(ctx);
        NurseBuilder.Build(ctx);
        CameraPoints.Apply(ctx);
        StationBuilder.Build(ctx);
        NurseryBuilder.Build(ctx); // builds the baby and parent templates first
        RoomCreatorBuilder.Build(ctx);
        PlateBuilder.Build(ctx);
        BotBuilder.Build(ctx);
        GeneralUpgradePopBuilder.Build(ctx);
        var hud = HudBuilder.Build(ctx);
        TaxiBuilder.Build(ctx, hud);
        DailyQuestPopBuilder.Build(ctx, hud);
        BoosterBuilder.Build(ctx, hud);
        VendingBuilder.Build(ctx, hud);
        ShopBuilder.Build(ctx, hud);
        UpgradePanelBuilder.Build(ctx);
        HiringBuilder.Build(ctx, hud);
        OfflineEarningsPopupBuilder.Build(ctx);
        ProfilePopBuilder.Build(ctx);
        SettingsBuilder.Build(ctx);
        TutorialBuilder.Build(ctx);
        StoryBuilder.Build(ctx, hud);
        DevToolsBuilder.Build(ctx);
        LastContext = ctx;
    }
}
