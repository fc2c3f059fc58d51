using Nursery.Engine;
using Nursery.Engine.Storage;
using Nursery.Game.Sdk;

namespace Nursery.Game.Core.Saves;

/// <summary>
/// The one owner of the player's progress in a world: the wallet, lifetime profit, the universe
/// in force, and every other saved value of <see cref="SaveKeys"/>. Every read and write of saved
/// state goes through here (the <c>GameController</c> accessors are one-line forwarders).
/// </summary>
/// <remarks>
/// Values live in the save store's in-memory copy, so a read is a dictionary look-up and there is
/// no second copy to fall out of step. Writes are committed by the world at the end of the frame
/// they happen in (<see cref="World.CommitSaves"/>), all together: a purchase and the cash that
/// paid for it reach the disk in one transaction, and no game callback waits on the disk.
/// </remarks>
public sealed class GameProgress
{
    readonly ServiceRegistry _services;
    IPrefsStore? _fallback;

    GameProgress(ServiceRegistry services) => _services = services;

    /// <summary>The progress of the current world (made on first use).</summary>
    public static GameProgress Current
    {
        get
        {
            var services = World.Current.Services;
            var progress = services.Get<GameProgress>();
            if (progress is not null) return progress;
            progress = new GameProgress(services);
            services.Set(progress);
            return progress;
        }
    }

    /// <summary>Raised after any saved value is written or deleted, with its catalogue entry.</summary>
    public event Action<SaveKey>? Changed;

    /// <summary>Raised after the cash changes, whoever changed it (HUD, upgrade buttons and buying points listen).</summary>
    public event Action? CashChanged;

    /// <summary>The save store of this world: the host's, or (with one warning) a memory store when the host set none.</summary>
    public IPrefsStore Store
    {
        get
        {
            var store = _services.Get<IPrefsStore>();
            if (store is not null) return store;
            if (_fallback is null)
            {
                Log.Warn("no save store was set; progress is kept in memory for this run");
                _fallback = new MemoryPrefsStore();
                _services.Set(_fallback);
            }
            return _fallback;
        }
    }

    /// <summary>Whether level keys carry the universe index (the universes flag, read at every call).</summary>
    public static bool Universes => RemoteConfigsLoader.ABTestRemoteConfig.NewEnvironments;

    // ---- universe ----

    /// <summary>The current universe as saved by travel, read afresh (it scopes the level keys).</summary>
    public int SavedUniverse => Store.GetInt(SaveKeys.CurrentUniverse.Name, SaveKeys.CurrentUniverse.Default);

    /// <summary>The universe the running level was loaded in (the universe manager sets it); null between levels.</summary>
    public int? LevelUniverse { get; set; }

    /// <summary>The universe in force: the running level's, else the saved one. It may name no universe in a damaged save.</summary>
    public int UniverseIndex => LevelUniverse ?? SavedUniverse;

    // ---- typed reads and writes ----

    /// <summary>The key text of a value now: the form the universes flag selects, with the universe the form asks for.</summary>
    public string KeyText(SaveKey key, int room = 0, int spot = 0, string? id = null)
    {
        if (key.Form == KeyForm.Global) return key.Text(false, 0, room, spot, id);
        int universe = key.Form == KeyForm.RoomPrice ? UniverseIndex : SavedUniverse;
        return key.Text(Universes, universe, room, spot, id);
    }

    /// <summary>The stored integer, or the key's default; returned as stored (except the plain-form bot rule).</summary>
    public int Get(SaveKey key, int room = 0, int spot = 0, string? id = null)
    {
        int stored = Store.GetInt(KeyText(key, room, spot, id), key.Default);
        return key.PlainAtLeastOne && stored <= 0 && !Universes ? 1 : stored;
    }

    public void Set(SaveKey key, int value, int room = 0, int spot = 0, string? id = null)
    {
        Store.SetInt(KeyText(key, room, spot, id), value);
        Announce(key);
    }

    /// <summary>Set(Get + amount) on the same key, wrapping as 32-bit signed arithmetic (the counters' rule).</summary>
    public void Add(SaveKey key, int amount, int room = 0, int spot = 0) =>
        Set(key, unchecked(Get(key, room, spot) + amount), room, spot);

    public bool Has(SaveKey key, int room = 0, int spot = 0, string? id = null) => Store.HasKey(KeyText(key, room, spot, id));

    public void Delete(SaveKey key, int room = 0, int spot = 0, string? id = null)
    {
        Store.DeleteKey(KeyText(key, room, spot, id));
        Announce(key);
    }

    /// <summary>Deletes the plain-form key whatever the universes flag says (the level reset's share of the upgradeable values).</summary>
    public void DeletePlain(SaveKey key, int room = 0, int spot = 0, string? id = null)
    {
        Store.DeleteKey(key.Text(false, 0, room, spot, id));
        Announce(key);
    }

    public string GetText(SaveKey key, string? id = null) => Store.GetString(KeyText(key, id: id), key.TextDefault);

    public void SetText(SaveKey key, string value, string? id = null)
    {
        Store.SetString(KeyText(key, id: id), value);
        Announce(key);
    }

    void Announce(SaveKey key)
    {
        Changed?.Invoke(key);
        if (ReferenceEquals(key, SaveKeys.MyCash)) CashChanged?.Invoke();
    }

    // ---- the wallet ----

    /// <summary>The player's cash.</summary>
    public int Cash => Get(SaveKeys.MyCash);

    /// <summary>Sets the cash (the level reset, the cheats); raises <see cref="CashChanged"/>.</summary>
    public void SetCash(int cash) => Set(SaveKeys.MyCash, cash);

    /// <summary>Adds to the cash without counting it as earned; the sum stops at the ends of the 32-bit range.</summary>
    public void AddCash(int amount) => SetCash(Saturate(Cash, amount));

    /// <summary>Money the player earned: into the cash and the lifetime profit, both saturating.</summary>
    public void Earn(int amount)
    {
        Set(SaveKeys.LifeTimeProfit, Saturate(Get(SaveKeys.LifeTimeProfit), amount));
        AddCash(amount);
    }

    /// <summary>Pays a price (it may leave the cash below zero, as the buying points always could).</summary>
    public void Spend(int amount) => SetCash(Saturate(Cash, -(long)amount));

    /// <summary>A money sum that stops at the ends of the 32-bit range: a fortune never wraps into a debt.</summary>
    public static int Saturate(int a, long b) => (int)Math.Clamp(a + b, int.MinValue, int.MaxValue);
}
