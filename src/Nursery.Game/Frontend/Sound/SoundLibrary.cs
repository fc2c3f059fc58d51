using System.Diagnostics.CodeAnalysis;
using Nursery.Engine.Audio;

namespace Nursery.Game.Frontend.Sound;

/// <summary>
/// Every sound effect of the game, synthesized once when the library is built (start-up)
/// and looked up by name. The sound manager takes its clips from here by the names below.
/// </summary>
public sealed class SoundLibrary
{
    // general effects
    public const string Click = "click";
    public const string SuccessChime = "successChime";
    public const string Coin = "coin";
    public const string Pop = "pop";
    public const string Whoosh = "whoosh";
    public const string Thud = "thud";
    public const string Notify = "notify";
    public const string CashFlutter = "cashFlutter";

    // the sound manager's clips, one per moment of play
    public const string ClickClip = "clickClip";
    public const string ClickSuccessClip = "clickSuccessClip";
    public const string CreateSpotSfxClip = "createSpotSfxClip";
    public const string CreateSpaceSfxClip = "createSpaceSfxClip";
    public const string CreateRoomSfxClip = "createRoomSfxClip";
    public const string BoosterSpawnClip = "boosterSpawnClip";
    public const string NotifyClip = "notifyClip";
    public const string UpgradeClip = "upgradeClip";
    public const string MoneyClip = "moneyClip";
    public const string PickBottleClip = "pickBottleClip";
    public const string PickDiaperClip = "pickDiaperClip";
    public const string GiveBottleClip = "giveBottleClip";
    public const string GiveDiaperClip = "giveDiaperClip";
    public const string SpendMoneyClip = "spendMoneyClip";
    public const string CashChimeClip = "cashChimeClip";
    public const string BabyHappyClip = "babyHappyClip";

    private readonly Dictionary<string, SoundClip> _clips = new(StringComparer.Ordinal);

    /// <summary>The recipes of every clip the game plays.</summary>
    public static IEnumerable<SoundRecipe> GameRecipes => SoundRecipes.All.Concat(GameSoundRecipes.All);

    /// <summary>Builds every clip the game plays.</summary>
    public SoundLibrary()
        : this(GameRecipes)
    {
    }

    /// <summary>Builds a library from the given recipes; names must be unique.</summary>
    public SoundLibrary(IEnumerable<SoundRecipe> recipes)
        : this(Render(recipes))
    {
    }

    /// <summary>A library of clips already synthesized (the loading screen makes them a few a frame); names must be unique.</summary>
    public SoundLibrary(IEnumerable<SoundClip> clips)
    {
        ArgumentNullException.ThrowIfNull(clips);
        foreach (var clip in clips)
        {
            if (!_clips.TryAdd(clip.Name, clip))
                throw new ArgumentException($"two sounds are named '{clip.Name}'", nameof(clips));
        }
    }

    static IEnumerable<SoundClip> Render(IEnumerable<SoundRecipe> recipes)
    {
        ArgumentNullException.ThrowIfNull(recipes);
        foreach (var recipe in recipes) yield return SoundSynth.Render(recipe);
    }

    public IReadOnlyCollection<string> Names => _clips.Keys;

    public IReadOnlyCollection<SoundClip> Clips => _clips.Values;

    /// <summary>The clip of that name; throws <see cref="KeyNotFoundException"/> for an unknown one.</summary>
    public SoundClip Get(string name) =>
        _clips.TryGetValue(name, out var clip)
            ? clip
            : throw new KeyNotFoundException($"no sound named '{name}'");

    public bool TryGet(string name, [MaybeNullWhen(false)] out SoundClip clip) => _clips.TryGetValue(name, out clip);
}
