using Nursery.Engine;

namespace Nursery.Game.Frontend.Loading;

/// <summary>
/// Keeps the loading screen's picture up over the level's first frame, the one that runs every
/// Start of the level and draws it for the first time (its slowest): the player sees the screen a
/// frame longer, then the level already running. On the loading screen's canvas, kept across the
/// scene change; it goes at the end of the level's first frame.
/// </summary>
public sealed class LoadingCurtain : Behaviour
{
    /// <summary>Above the level's HUD and popups, under the save notice and the SDK's own screens.</summary>
    public const int SortingOrder = 1300;

    protected override void Update()
    {
        if (Scenes.ActiveIndex == NurseryGame.LevelScene) Destroy(gameObject);
    }
}
