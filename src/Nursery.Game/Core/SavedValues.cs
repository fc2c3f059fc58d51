using Nursery.Engine;
using Nursery.Engine.Storage;

namespace Nursery.Game.Core;

/// <summary>
/// The save store for values that keep their own keys (universe travel, upgradeable values).
/// Falls back to an in-memory store, as the progress accessors do, when none was set.
/// </summary>
internal static class SavedValues
{
    public static IPrefsStore Store
    {
        get
        {
            var services = World.Current.Services;
            var store = services.Get<IPrefsStore>();
            if (store is not null) return store;
            store = new MemoryPrefsStore();
            services.Set(store);
            return store;
        }
    }

    public static int GetInt(string key, int fallback) => Store.GetInt(key, fallback);

    /// <summary>Writes without flushing (the store flushes with the next accessor write or at exit).</summary>
    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    /// <summary>Writes and makes it durable at once.</summary>
    public static void SetIntFlushed(string key, int value)
    {
        var store = Store;
        store.SetInt(key, value);
        store.Flush();
    }

    public static void DeleteKey(string key) => Store.DeleteKey(key);
}
