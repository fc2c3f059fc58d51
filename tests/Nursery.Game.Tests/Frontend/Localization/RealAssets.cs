using Nursery.Game.Core;

namespace Nursery.Game.Tests.Frontend.Localization;

/// <summary>The repository's own dataset, so tests check the source files rather than a build copy.</summary>
static class RealAssets
{
    public static string LocalizationDirectory
    {
        get
        {
            string? repository = AssetPaths.FindRepositoryRoot(AppContext.BaseDirectory);
            Assert.NotNull(repository);
            return Path.Combine(repository, "assets", "localization");
        }
    }
}
