using Nursery.Engine;
using Nursery.Game.Core.Saves;
using Nursery.Game.Nurse;

namespace Nursery.Game.Core;

/// <summary>Game figures for the run report: the wallet, the room count, the spots bought, the universe and the levels completed.</summary>
public static class RunSummary
{
    public static IReadOnlyDictionary<string, object> Collect(World world)
    {
        world.MakeCurrent();
        var d = new Dictionary<string, object>();
        try
        {
            d["cash"] = CashOf(world);
            d["rooms"] = GameController.GetRoomCount();
            d["spots_bought"] = GameController.GetTotalSpotUnlocked();
            d["universe"] = GameProgress.Current.UniverseIndex;
            d["levels_completed"] = GameController.GetGameCompleteLevel();
        }
        catch (Exception e)
        {
            Log.Warn($"run report figures unavailable: {e.Message}");
        }
        return d;
    }

    /// <summary>The live wallet when the level runs, else what was saved.</summary>
    public static int CashOf(World world)
    {
        world.MakeCurrent();
        var nurse = world.Scenes.activeSceneIndex == NurseryGame.LevelScene ? NurseController.Instance : null;
        return nurse is not null ? nurse.cash : GameController.GetMyCash();
    }
}
