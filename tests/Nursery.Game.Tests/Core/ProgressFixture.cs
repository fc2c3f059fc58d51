/*
 * Sets up a current world whose saves live in memory, with a store that records what is written
 * and how often it is flushed. The store is put into the world's services before a test runs, so
 * code that looks it up there reaches the counters.
 */
using Nursery.Engine;
using Nursery.Engine.Storage;
using Nursery.Game.Sdk;

namespace Nursery.Game.Tests.Core;

/// <summary>A fresh world with an in-memory store that counts its flushes.</summary>
public sealed class ProgressFixture
{
    public readonly World World;
    public readonly CountingStore Store = new();

    public ProgressFixture(bool scoped = false, int universe = 0)
    {
        World = new World().MakeCurrent();
        World.Services.Set<IPrefsStore>(Store);
        // This flag is static and outlives the fixture, so it is assigned on each construction to
        // stop one test's choice from reaching the next.
        RemoteConfigsLoader.ABTestRemoteConfig.NewEnvironments = scoped;
        // Universe 0 is left unsaved, as on a first start. Any other value is seeded through the
        // store, so its key is already the first entry in Written.
        if (universe != 0) Store.SetInt("GameOps_CurrentUniverse", universe);
    }

    public sealed class CountingStore : IPrefsStore
    {
        readonly MemoryPrefsStore _inner = new();
        public int Flushes;
        /// <summary>
        /// Keys in the order they were set, with repeats kept; deletions are not recorded.
        /// </summary>
        public readonly List<string> Written = new();

        public int GetInt(string key, int defaultValue = 0) => _inner.GetInt(key, defaultValue);
        public void SetInt(string key, int value) { Written.Add(key); _inner.SetInt(key, value); }
        public string GetString(string key, string defaultValue = "") => _inner.GetString(key, defaultValue);
        public void SetString(string key, string value) { Written.Add(key); _inner.SetString(key, value); }
        public bool HasKey(string key) => _inner.HasKey(key);
        public void DeleteKey(string key) => _inner.DeleteKey(key);
        public void DeleteAll() => _inner.DeleteAll();
        public void Flush() { Flushes++; _inner.Flush(); }
        public long CommitCount => _inner.CommitCount;
        public IReadOnlyCollection<string> Keys => _inner.Keys;
        public void Dispose() { }
    }
}
