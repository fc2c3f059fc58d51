/*
 * Measures how long the SQLite-backed store takes to flush after three keys were written, by two
 * routes that share the same helpers. BenchmarkDotNet runs Setup, FlushFewChangedKeys and Cleanup
 * over the instance fields, while RunQuick, which Program.cs finds by its name, keeps its store
 * local and times each flush by hand. Both seed a store in a new temp directory and call Change
 * before every flush. The BenchmarkDotNet figure therefore includes the three writes; the quick
 * one covers the flush alone.
 */
using System.Diagnostics;
using System.Globalization;
using BenchmarkDotNet.Attributes;
using Nursery.Engine.Storage;

namespace Nursery.Bench;

/// <summary>
/// Flush latency of the real store when a few keys changed, the way the progress
/// accessors use it (write, then flush). Budget: 2 ms at the 99th percentile.
/// </summary>
[MemoryDiagnoser]
public class StoreFlushBench
{
    /// <summary>
    /// OpenSeeded writes none of these, so the first round adds them and later rounds overwrite
    /// them.
    /// </summary>
    private static readonly string[] ChangedKeys = ["CASH", "ROOM_COUNT_env_0", "QUEST_DATE"];
    private const int QuickFlushes = 1000;
    private const int WarmUpFlushes = 50;

    private string _directory = "";
    private SqlitePrefsStore? _store;
    private int _round;

    [GlobalSetup]
    public void Setup()
    {
        _directory = CreateScratchDirectory();
        _store = OpenSeeded(_directory);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _store?.Dispose();
        Directory.Delete(_directory, recursive: true);
    }

    [Benchmark]
    public void FlushFewChangedKeys()
    {
        Change(_store!, ++_round);
        _store!.Flush();
    }

    /// <summary>Times 1000 flushes without BenchmarkDotNet and prints p50/p99/max in ms.</summary>
    public static void RunQuick(TextWriter output)
    {
        string directory = CreateScratchDirectory();
        try
        {
            using SqlitePrefsStore store = OpenSeeded(directory);
            // Untimed rounds, so JIT compilation and first-use costs stay out of the percentiles.
            for (int i = 0; i < WarmUpFlushes; i++)
            {
                Change(store, i);
                store.Flush();
            }

            var ticks = new long[QuickFlushes];
            for (int i = 0; i < QuickFlushes; i++)
            {
                // Carries on from the warm-up's numbering (50, 51, ...), so the first timed round
                // does not rewrite the values already stored.
                Change(store, WarmUpFlushes + i);
                long start = Stopwatch.GetTimestamp();
                store.Flush();
                ticks[i] = Stopwatch.GetTimestamp() - start;
            }

            Array.Sort(ticks);
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"store flush ({ChangedKeys.Length} keys, {QuickFlushes} flushes): p50 {Ms(ticks, 0.50):F3} ms, p99 {Ms(ticks, 0.99):F3} ms, max {Ms(ticks, 1.0):F3} ms"));
        }
        finally
        {
            // The store is declared inside the try, so it is disposed before this runs; Cleanup
            // keeps the same order.
            Directory.Delete(directory, recursive: true);
        }
    }

    private static SqlitePrefsStore OpenSeeded(string directory)
    {
        var store = new SqlitePrefsStore(directory);
        // a save of realistic size: every room's spots and levels
        for (int room = 0; room < 4; room++)
        {
            for (int spot = 0; spot < 20; spot++)
                store.SetInt($"BABY_SPOT_{room}_{spot}", spot % 2);
            store.SetInt($"MILK_WORKER_LEVEL_{room}", room);
        }
        // Commits the 84 seeded keys here, so the first measured flush does not carry them.
        store.Flush();
        return store;
    }

    private static void Change(SqlitePrefsStore store, int round)
    {
        store.SetInt(ChangedKeys[0], round);
        store.SetInt(ChangedKeys[1], round & 3);
        store.SetString(ChangedKeys[2], round.ToString(CultureInfo.InvariantCulture));
    }

    private static double Ms(long[] sorted, double quantile)
    {
        // Nearest rank on an ascending array: with 1000 samples, 0.99 gives index 989 and 1.0
        // gives 999. The clamp turns the -1 of quantile 0 into 0.
        int index = (int)Math.Ceiling(quantile * sorted.Length) - 1;
        return sorted[Math.Clamp(index, 0, sorted.Length - 1)] * 1000.0 / Stopwatch.Frequency;
    }

    private static string CreateScratchDirectory()
    {
        string path = Path.Combine(Path.GetTempPath(), "nursery-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        return path;
    }
}
