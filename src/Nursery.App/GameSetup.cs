/*
 * Brings a world up from the launch options and closes it down again. Create checks the flags,
 * opens the log and the store, registers the services on the new world and only then boots the
 * game, so boot finds them in place. Shutdown undoes this in reverse, reaching the store through
 * the world's services. It disposes that store even when the caller of Create supplied it.
 */
using Nursery.Engine;
using Nursery.Engine.Storage;
using Nursery.Game;
using Nursery.Game.Core;
using Nursery.Game.Frontend.Loading;
using Nursery.Game.Frontend.Localization;
using Loc = Nursery.Game.Frontend.Localization.Localization;

namespace Nursery.App;

/// <summary>What both hosts do before the first frame: log file, save store, services, boot.</summary>
public static class GameSetup
{
    public static World Create(LaunchOptions options, IPrefsStore? store = null, Action<World>? beforeBoot = null)
    {
        // Comes before any disk access, so a bad flag creates no save directory and no log file.
        if (Nursery.Game.Sdk.RemoteConfigsLoader.ValidateFlags(options.Flags) is string problem)
            throw new StartupError(problem);
        Directory.CreateDirectory(options.SaveDirectory);
        Log.OpenFile(Path.Combine(options.SaveDirectory, "nursery.log"));
        Log.Info($"Nursery starting; save directory {options.SaveDirectory}");
        var world = new World().MakeCurrent();
        store ??= new SqlitePrefsStore(options.SaveDirectory);
        if (options.Reset)
        {
            // Works on the bare store before the journal wraps it, so this clearing is not
            // journaled, and is committed before boot reads any progress.
            store.DeleteAll();
            store.Flush();
            Log.Info("progress reset (--reset)");
        }
        world.Services.Set<Nursery.Engine.UI.ITextDirection>(new Nursery.Platform.Text.ShapedTextDirection());
        if (options.ClockAheadMinutes is double minutes)
        {
            WallClock.Current.Offset = TimeSpan.FromMinutes(minutes);
            Log.Info($"the game's clock runs {minutes} minutes ahead (--clock-ahead)");
        }
        // Must look at the store before it is wrapped: SaveNoticeFor matches on the
        // SqlitePrefsStore type, which a CommitJournal would hide.
        if (SaveNoticeFor(store) is string notice) world.Services.Set(new SaveNotice(notice));
        world.Services.Set(CommitJournal.Wrap(store, world));
        if (options.Language is not null) Loc.OverrideLanguage(options.Language);
        if (options.Dev) LocalizationDebugKeys.Install();
        // The caller's last chance to add or replace services before the game starts.
        beforeBoot?.Invoke(world);
        NurseryGame.Boot(world, options);
        return world;
    }

    /// <summary>What the player must be told about the save found at start, if anything.</summary>
    static string? SaveNoticeFor(IPrefsStore store) => store switch
    {
        SqlitePrefsStore { RecoveredFromCorruption: true } => SaveNotice.StartedOverKey,
        SqlitePrefsStore { IsMemoryOnly: true } => SaveNotice.NotSavingKey,
        _ => null,
    };

    /// <summary>Saves and closes after the last frame.</summary>
    public static void Shutdown(World world)
    {
        world.RaiseApplicationQuit(); // commits what the last frame and the quit handlers wrote
        // With a journal in place, its Dispose flushes once more before closing the inner store.
        world.Services.Get<IPrefsStore>()?.Dispose();
        Log.Info("Nursery closed");
        Log.CloseFile();
    }
}
