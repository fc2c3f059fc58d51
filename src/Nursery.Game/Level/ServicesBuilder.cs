using Nursery.Engine;
using Nursery.Game.Core;
using Nursery.Game.Frontend.Ads;

namespace Nursery.Game.Level;

/// <summary>
/// The level's service objects: the saved-progress gateway (which announces the game start to
/// the SDK and freezes play while the connection is lost), the upgradeable values and the ads
/// gateway.
/// </summary>
public static class ServicesBuilder
{
    public static void Build(LevelContext ctx)
    {
        new GameObject("GameController").AddComponent<GameController>();
        ctx.IncrementalManager = new GameObject("IncrementalManager").AddComponent<IncrementalManager>();
        new GameObject("NestwickAdsManager").AddComponent<NestwickAdsManager>();
    }
}
