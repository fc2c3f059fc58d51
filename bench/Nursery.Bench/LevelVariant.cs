using Nursery.Engine;
using Nursery.Engine.Storage;
using Nursery.Game;
using Nursery.Game.Core;
using Nursery.Game.Core.Saves;
using Nursery.Game.Vending;

namespace Nursery.Bench;

/// <summary>
/// A full level the benches measure: what its save holds, which flags are on, and what is put in
/// play once it has opened (<see cref="LevelInPlay"/>). Every mode boots a variant through
/// <see cref="Boot"/>, so the quick figures, the allocation list and the window figures are of
/// the same level.
/// </summary>
public sealed record LevelVariant(string Name, Action Save, KeyValuePair<string, string>[] Flags, bool PutInPlay = true)
{
    /// <summary>A first launch: nothing saved, nothing put in play.</summary>
    public static readonly LevelVariant Fresh = new("fresh save", static () => { }, [], PutInPlay: false);

    /// <summary>The whole nursery with the default flags: four bots in every room, boosters lying and running.</summary>
    public static readonly LevelVariant Default = new("full nursery", LevelFrameBench.FullNursery, []);

    /// <summary>
    /// The same nursery with the hiring menu, the skin shop and the vending machine on: hired
    /// assistants in place of the room bots, a bought skin worn, the machine upgraded and selling.
    /// </summary>
    public static readonly LevelVariant FlagsOn = new("full nursery, flags on", FullNurseryFlagsOn,
    [
        new("HireMenuRevamp", "true"),
        new("SkinShop", "true"),
        new("VendingMachines", "true"),
    ]);

    public static readonly LevelVariant[] All = [Default, FlagsOn];

    /// <summary>The variant a mode's arguments name ("flags" picks <see cref="FlagsOn"/>).</summary>
    public static LevelVariant Pick(string[] args) => args.Contains("flags") ? FlagsOn : Default;

    /// <summary>The skin the flags-on nurse wears (a bonus skin, so her speed reads it every frame).</summary>
    public const string WornSkin = "sporty";
    /// <summary>The machine's levels: a sale every 1.5 s into 18 places, so it sells for half a minute after each collection.</summary>
    const int VendingSpeedLevel = 2, VendingCapacityLevel = 4;

    /// <summary>The full nursery, a skin bought and worn, the vending machine's two upgrades bought.</summary>
    static void FullNurseryFlagsOn()
    {
        LevelFrameBench.FullNursery();
        var save = GameProgress.Current;
        save.Set(SaveKeys.SkinUnlocked, 1, id: WornSkin);
        save.SetText(SaveKeys.SkinSelected, WornSkin);
        save.Set(SaveKeys.UpgradeLevel, VendingSpeedLevel, id: VendingConfigs.SpeedId);
        save.Set(SaveKeys.UpgradeLevel, VendingCapacityLevel, id: VendingConfigs.CapacityId);
    }

    /// <summary>The launch options of this variant (the flags as <c>--flag NAME=true</c> would give them).</summary>
    public LaunchOptions Options(string saveDirectory, bool headless, bool autoplay = false)
    {
        var options = new LaunchOptions { Headless = headless, InstantAds = true, Seed = 1, SaveDirectory = saveDirectory, Autoplay = autoplay };
        options.Flags.AddRange(Flags);
        return options;
    }

    /// <summary>
    /// A new world on an in-memory save holding this variant, booted as a player starts it and run
    /// through the loading screen, then (<see cref="PutInPlay"/>) its boosters, assistants and
    /// machine put in play. Null when the level never opened.
    /// </summary>
    public (World World, LevelInPlay? InPlay)? Boot(string saveDirectory, bool headless, bool autoplay = false)
    {
        var world = new World().MakeCurrent();
        world.Services.Set<IPrefsStore>(new MemoryPrefsStore());
        Save();
        NurseryGame.Boot(world, Options(saveDirectory, headless, autoplay));
        for (int i = 0; i < 1200 && world.Scenes.activeSceneIndex != NurseryGame.LevelScene; i++) world.RunFrame(1f / 60f);
        if (world.Scenes.activeSceneIndex != NurseryGame.LevelScene) return null;
        if (!PutInPlay) return (world, null);
        var play = new LevelInPlay(world);
        play.Keep();
        return (world, play);
    }
}
