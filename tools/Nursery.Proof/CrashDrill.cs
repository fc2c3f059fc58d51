using System.Diagnostics;
using Nursery.Engine.Storage;
using Nursery.Game.Core.Saves;

namespace Nursery.Proof;

/// <summary>
/// Kills the real game with SIGKILL again and again while it plays itself on one save, and checks
/// the save after every kill: the database equals the commits the game announced, replayed in
/// order (all of them, or all but the one in flight), the next start opens it and reaches the
/// level with the same cash and spots, and no run logged an error. Used by the crash-safety test
/// (a short drill) and by <c>nursery-proof crash</c> (a long one, printing the table).
/// </summary>
public sealed class CrashDrill
{
    public enum Moment { Random, Loading, Purchase, PurchaseSaved, Travel }

    /// <param name="PaidIntoUnfinished">Cash paid into a purchase the kill cut short: spent, with nothing bought (the price starts over).</param>
    public sealed record Kill(int Index, Moment Moment, string Note, int CommitsSeen, int Behind, double LostSeconds,
        bool Matched, long MoneyCreated, long SpotsLost, bool LevelReached, long PaidIntoUnfinished);

    public required string Executable { get; init; }
    public required string SaveDirectory { get; init; }
    public int Kills { get; init; } = 20;
    public int Seed { get; init; } = 1;
    public int StartCash { get; init; } = 5000;
    /// <summary>Cash the save holds at least before the run that waits for a trip.</summary>
    public int TripCash { get; init; } = 2_000_000;
    /// <summary>Real seconds a run may play before its random kill (the game plays about 50 game seconds per real one).</summary>
    public double MaxRunSeconds { get; init; } = 2.0;
    /// <summary>Real seconds to wait for a purchase or a trip before giving that kill up.</summary>
    public double MomentTimeout { get; init; } = 20.0;
    /// <summary>Kill number that waits for a purchase, and the one that waits for a trip to the next universe.</summary>
    public int PurchaseKill { get; init; } = 1;
    /// <summary>The trip is waited for last (-1), since its run starts from a save moved on to the end of the level.</summary>
    public int TravelKill { get; init; } = -1;
    public int TravelKillIndex => TravelKill >= 0 ? TravelKill : Kills - 1;
    /// <summary>Kill number that lands as a purchase itself (a spot, a room, a level) is being saved.</summary>
    public int PurchaseSavedKill { get; init; } = 2;
    /// <summary>Every this many kills, one lands while the game is still loading.</summary>
    public int LoadingEvery { get; init; } = 5;

    /// <summary>Game time of one headless frame: what a commit in flight holds.</summary>
    const double FrameSeconds = 1.0 / 60.0;

    public List<Kill> Results { get; } = new();
    public List<string> Failures { get; } = new();
    public int ErrorsLogged { get; private set; }

    public void Run(TextWriter? progress = null)
    {
        Directory.CreateDirectory(SaveDirectory);
        SaveFile.Create(SaveDirectory, [new(SaveKeys.MyCash.Name, StartCash)]);
        var rng = new Random(Seed);
        var before = SaveFile.Read(SaveDirectory);
        for (int k = 0; k < Kills; k++)
        {
            var moment = MomentOf(k);
            if (moment == Moment.Travel)
            {
                PrepareTrip();
                before = SaveFile.Read(SaveDirectory);
            }
            string journal = Path.Combine(SaveDirectory, $"journal-{k:D3}.jsonl");
            using var game = Start(journal, Seed * 1000 + k, seconds: 100_000);
            string note = WaitForMoment(game, journal, moment, rng);
            game.Kill(); // SIGKILL on Unix: no handler, no flush, no goodbye
            game.WaitForExit();

            var log = CommitLog.Read(journal);
            var after = SaveFile.Read(SaveDirectory);
            var kill = Check(k, moment, note, before, log, after);
            Results.Add(kill);
            progress?.WriteLine($"kill {k + 1,3}: {moment,-8} commits {kill.CommitsSeen,5}  behind {kill.Behind}  {note}");
            before = after;
        }
        FinalRun(before);
        ErrorsLogged = CountErrors();
        if (ErrorsLogged > 0) Failures.Add($"{ErrorsLogged} error line(s) in nursery.log");
    }

    /// <summary>The first kills wait for a pay-in and a saved purchase, and come back every ten kills; the last waits for a trip.</summary>
    Moment MomentOf(int k)
    {
        if (k == TravelKillIndex) return Moment.Travel;
        if (k % 10 == PurchaseKill) return Moment.Purchase;
        if (k % 10 == PurchaseSavedKill) return Moment.PurchaseSaved;
        return k % LoadingEvery == LoadingEvery - 1 ? Moment.Loading : Moment.Random;
    }

    Kill Check(int k, Moment moment, string note, IReadOnlyDictionary<string, string> before, CommitLog log,
        IReadOnlyDictionary<string, string> after)
    {
        int n = log.Commits.Count;
        int behind = Same(after, log.Replay(before, n)) ? 0 : n > 0 && Same(after, log.Replay(before, n - 1)) ? 1 : -1;
        bool matched = behind >= 0;
        if (!matched) Failures.Add($"kill {k + 1}: the save holds neither the last announced commit nor the one before ({Diff(after, log.Replay(before, n))})");
        // every frame commits what it changed: a commit in flight holds one frame of play, the rest is on disk
        double lost = behind == 1 ? FrameSeconds : 0;
        // this run started on the save the previous kill left: it must show that save's cash and spots
        var (created, spotsLost) = StartFigures(log, before);
        if (created != 0) Failures.Add($"kill {k + 1}: the level opened with {created} more cash than the save held");
        if (spotsLost != 0) Failures.Add($"kill {k + 1}: the level opened with {spotsLost} spots or rooms fewer than the save held");
        return new Kill(k, moment, note, n, behind, lost, matched, created, spotsLost, log.Level is not null,
            PaidIntoUnfinished(log, n - Math.Max(behind, 0)));
    }

    /// <summary>
    /// Before the run that waits for a trip: the level one room from complete and cash to spare, so
    /// the last room creator and then the taxi come soon (the rest of the save stays as it is).
    /// </summary>
    void PrepareTrip()
    {
        using var store = new SqlitePrefsStore(SaveDirectory, _ => { });
        int universe = Math.Clamp(store.GetInt(SaveKeys.CurrentUniverse.Name), 0, Nursery.Game.Core.Content.UniverseCatalog.MaxIndex);
        store.SetInt(SaveKeys.RoomCount.Text(true, universe), SaveKeys.Rooms - 1);
        store.SetInt(SaveKeys.MyCash.Name, Math.Max(store.GetInt(SaveKeys.MyCash.Name), TripCash));
    }

    /// <summary>Cash drained by pay-ins since the last purchase that landed: paid into a point the kill cut short.</summary>
    static long PaidIntoUnfinished(CommitLog log, int landed)
    {
        long paid = 0;
        int? cash = null;
        for (int i = 0; i < landed; i++)
        {
            var set = log.Commits[i].Set;
            if (set.Keys.Any(IsPurchaseKey)) paid = 0;
            if (CashOf(set) is not int now) continue;
            if (cash is int was && now < was && !set.Keys.Any(IsPurchaseKey)) paid += was - now;
            cash = now;
        }
        return paid;
    }

    /// <summary>
    /// Cash above the save's, and spots and rooms below the save's, at the level's first frame (0, 0 when it
    /// never got there). Rooms are read in the universe form the default flags use.
    /// </summary>
    static (long Created, long BoughtLost) StartFigures(CommitLog log, IReadOnlyDictionary<string, string> save)
    {
        if (log.Level is null) return (0, 0);
        long cash = log.Level.GetValueOrDefault("cash"), spots = log.Level.GetValueOrDefault("spots_bought"), rooms = log.Level.GetValueOrDefault("rooms");
        int universe = Math.Clamp(SaveFile.Int(save, SaveKeys.CurrentUniverse.Name), 0, Nursery.Game.Core.Content.UniverseCatalog.MaxIndex);
        long savedRooms = Math.Clamp(SaveFile.Int(save, SaveKeys.RoomCount.Text(true, universe)), 0, SaveKeys.Rooms);
        return (Math.Max(0, cash - SaveFile.Int(save, SaveKeys.MyCash.Name)),
            Math.Max(0, SaveFile.Int(save, SaveKeys.SpotChildUnlocked.Name) - spots) + Math.Max(0, savedRooms - rooms));
    }

    /// <summary>A clean run at the end: the last save opens, the level comes up, and the game exits as it should.</summary>
    void FinalRun(IReadOnlyDictionary<string, string> save)
    {
        string journal = Path.Combine(SaveDirectory, "journal-final.jsonl");
        using var game = Start(journal, Seed * 1000 + Kills, seconds: 5);
        if (!game.WaitForExit(60_000))
        {
            game.Kill();
            Failures.Add("the last run did not end");
            return;
        }
        if (game.ExitCode != 0) Failures.Add($"the last run exited with {game.ExitCode}");
        var log = CommitLog.Read(journal);
        if (log.Level is null) Failures.Add("the last run never reached the level");
        var (created, spotsLost) = StartFigures(log, save);
        if (created != 0 || spotsLost != 0) Failures.Add($"the last run opened with {created} cash created and {spotsLost} spots or rooms lost");
    }

    string WaitForMoment(Process game, string journal, Moment moment, Random rng)
    {
        var clock = Stopwatch.StartNew();
        double delay = rng.NextDouble() * MaxRunSeconds;
        if (moment == Moment.Loading)
        {
            Thread.Sleep(TimeSpan.FromSeconds(delay / 2));
            return $"{delay / 2:F2} s after the start";
        }
        if (moment == Moment.Random)
        {
            // the level's first frame, then a random while of play
            while (clock.Elapsed.TotalSeconds < MomentTimeout && !game.HasExited && CommitLog.Read(journal).Level is null) Thread.Sleep(5);
            Thread.Sleep(TimeSpan.FromSeconds(delay));
            return $"{delay:F2} s into the level";
        }
        int seen = 0;
        int? cash = null;
        while (clock.Elapsed.TotalSeconds < MomentTimeout && !game.HasExited)
        {
            var log = CommitLog.Read(journal);
            for (; seen < log.Commits.Count; seen++)
            {
                var set = log.Commits[seen].Set;
                // only the newest commits count: the kill must land while the moment is still on
                if (seen < log.Commits.Count - 2) { cash = CashOf(set) ?? cash; continue; }
                if (moment == Moment.Travel && set.ContainsKey(SaveKeys.CurrentUniverse.Name))
                    return $"as the trip was saved ({set[SaveKeys.CurrentUniverse.Name]})";
                if (moment == Moment.PurchaseSaved && set.ContainsKey(SaveKeys.MyCash.Name) && set.Keys.Any(IsPurchaseKey))
                    return $"as a purchase was saved ({string.Join(", ", set.Keys.Where(IsPurchaseKey).Take(3))})";
                if (CashOf(set) is int now)
                {
                    // cash going down in small steps is the pay-in of a purchase under way
                    if (moment == Moment.Purchase && cash is int was && now < was && !set.Keys.Any(IsPurchaseKey))
                        return $"during a pay-in (cash {was} -> {now})";
                    cash = now;
                }
            }
            Thread.Sleep(2);
        }
        return moment == Moment.Travel
            ? $"SKIPPED: no trip to another universe in {MomentTimeout:F0} s (GameOps_CurrentUniverse never changed); killed at random instead"
            : $"SKIPPED: no purchase in {MomentTimeout:F0} s; killed at random instead";
    }

    static int? CashOf(IReadOnlyDictionary<string, string?> set) =>
        set.TryGetValue(SaveKeys.MyCash.Name, out var v) && v is not null && int.TryParse(v.AsSpan(2), out int n) ? n : null;

    /// <summary>What cash buys: a key of one of these is written only by a purchase.</summary>
    static readonly string[] BoughtKeys = new[]
    {
        SaveKeys.BabySpot, SaveKeys.SpotChildUnlocked, SaveKeys.ExtraTerrain, SaveKeys.RoomCount, SaveKeys.RoomUnlocked,
        SaveKeys.MilkWorkerLevel, SaveKeys.DiaperWorkerLevel, SaveKeys.BotCount, SaveKeys.BotSpeedLevel, SaveKeys.BotsCollectCash,
        SaveKeys.OfflineEarningsLevel, SaveKeys.UpgradeLevel, SaveKeys.AssistantsHired,
    }.Select(k => k.Name).ToArray();

    static bool IsPurchaseKey(string key) => BoughtKeys.Any(name => key.StartsWith(name, StringComparison.Ordinal));

    Process Start(string journal, int seed, float seconds)
    {
        var start = new ProcessStartInfo(Executable) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "--save-dir", SaveDirectory, "--headless", "--autoplay", "--ads", "instant",
                     "--seed", seed.ToString(), "--seconds", seconds.ToString(System.Globalization.CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(a);
        start.Environment[Nursery.App.CommitJournal.EnvironmentVariable] = journal;
        var p = Process.Start(start)!;
        p.OutputDataReceived += (_, _) => { };
        p.ErrorDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return p;
    }

    int CountErrors()
    {
        string path = Path.Combine(SaveDirectory, "nursery.log");
        if (!File.Exists(path)) return 0;
        var errors = File.ReadLines(path).Where(l => l.Contains("[error]", StringComparison.Ordinal)).ToList();
        foreach (var e in errors.Take(3)) Failures.Add("logged: " + e);
        return errors.Count;
    }

    static bool Same(IReadOnlyDictionary<string, string> a, IReadOnlyDictionary<string, string> b) =>
        a.Count == b.Count && a.All(p => b.TryGetValue(p.Key, out var v) && v == p.Value);

    static string Diff(IReadOnlyDictionary<string, string> disk, IReadOnlyDictionary<string, string> announced) =>
        string.Join(", ", disk.Keys.Union(announced.Keys).Where(k => disk.GetValueOrDefault(k) != announced.GetValueOrDefault(k))
            .Take(5).Select(k => $"{k}: disk {disk.GetValueOrDefault(k) ?? "-"}, announced {announced.GetValueOrDefault(k) ?? "-"}"));

    int Landed(Moment m) => Results.Count(r => r.Moment == m && !r.Note.StartsWith("SKIPPED", StringComparison.Ordinal));

    /// <summary>The closing note's table: kills, lost seconds, money created.</summary>
    public void PrintTable(TextWriter w)
    {
        w.WriteLine("crash safety (SIGKILL while the game plays itself)");
        w.WriteLine($"  kills                      {Results.Count}");
        w.WriteLine($"  during a pay-in            {Landed(Moment.Purchase)}");
        w.WriteLine($"  as a purchase was saved    {Landed(Moment.PurchaseSaved)}");
        w.WriteLine($"  as a trip was saved        {Landed(Moment.Travel)}");
        w.WriteLine($"  during loading             {Landed(Moment.Loading)}");
        w.WriteLine($"  save matched the journal   {Results.Count(r => r.Matched)} / {Results.Count} (one commit in flight: {Results.Count(r => r.Behind == 1)})");
        w.WriteLine($"  lost seconds (game time)   total {Results.Sum(r => r.LostSeconds):F3}, worst {(Results.Count > 0 ? Results.Max(r => r.LostSeconds) : 0):F3} (a commit in flight is one frame)");
        w.WriteLine($"  money created              {Results.Sum(r => r.MoneyCreated)}");
        w.WriteLine($"  paid into cut-short buys   {Results.Sum(r => r.PaidIntoUnfinished)} (spent, the price starts over after the restart)");
        w.WriteLine($"  spots and rooms lost       {Results.Sum(r => r.SpotsLost)}");
        w.WriteLine($"  restarts that reached the level {Results.Count(r => r.LevelReached)} / {Results.Count}");
        w.WriteLine($"  errors logged              {ErrorsLogged}");
        foreach (var f in Failures) w.WriteLine("  FAILED: " + f);
        foreach (var r in Results.Where(r => r.Note.StartsWith("SKIPPED"))) w.WriteLine($"  kill {r.Index + 1}: {r.Note}");
    }
}
