using System.Collections.Concurrent;
using System.Globalization;

namespace Nursery.Game.Core.Saves;

/// <summary>
/// One saved value of the catalogue (<see cref="SaveKeys"/>): its key name, how the key text is
/// built, its kind and its default. Read and write it through <see cref="GameProgress"/>.
/// </summary>
public sealed class SaveKey
{
    /// <summary>The fixed part of the key text ("MY_CASH", "LEVEL_WORKER_MILK", "BABY_SPOT_").</summary>
    public string Name { get; }
    public KeyForm Form { get; }
    public KeyArgs Args { get; }

    /// <summary>True for a text value (a saved date, an equipped skin id); else a 32-bit integer.</summary>
    public bool IsText { get; init; }

    /// <summary>What a missing integer key reads as.</summary>
    public int Default { get; init; }

    /// <summary>What a missing text key reads as.</summary>
    public string TextDefault { get; init; } = "";

    /// <summary>In the plain form only, a stored value of 0 or less reads as 1 (every room has a bot).</summary>
    public bool PlainAtLeastOne { get; init; }

    /// <summary>For <see cref="KeyArgs.Id"/> keys: the ids the game uses, so tests and tools can walk every text.</summary>
    public Func<IEnumerable<string>>? KnownIds { get; init; }

    public SaveKey(string name, KeyForm form = KeyForm.Global, KeyArgs args = KeyArgs.None)
    {
        Name = name;
        Form = form;
        Args = args;
    }

    /// <summary>True when the universe index is woven into the key while universes are on.</summary>
    public bool IsUniverseScoped => Form != KeyForm.Global;

    /// <summary>
    /// The key text. <paramref name="universes"/> is the universes flag and <paramref name="universe"/>
    /// the index the form asks for; arguments the key does not take are ignored.
    /// </summary>
    public string Text(bool universes, int universe, int room = 0, int spot = 0, string? id = null)
    {
        // per-frame code reads saved values (a room's count, a spot's level): each text is built once
        // and kept; the arguments the key does not take are left out, so they share one text
        universes &= Form != KeyForm.Global;
        var k = (universes, universes ? universe : 0,
            Args is KeyArgs.Room or KeyArgs.RoomSpot ? room : 0, Args == KeyArgs.RoomSpot ? spot : 0, Args == KeyArgs.Id ? id ?? "" : "");
        if (_texts.TryGetValue(k, out var text)) return text;
        text = Build(k.universes, k.Item2, k.Item3, k.Item4, k.Item5);
        // a damaged save's stray indexes build their text each time rather than fill the memory
        if (_texts.Count < MaxKeptTexts) _texts.TryAdd(k, text);
        return text;
    }

    readonly ConcurrentDictionary<(bool universes, int, int, int, string), string> _texts = new();
    const int MaxKeptTexts = 4096;

    string Build(bool universes, int universe, int room, int spot, string id)
    {
        string arg = Args switch
        {
            KeyArgs.Room => N(room),
            KeyArgs.RoomSpot => N(room) + "-" + N(spot),
            KeyArgs.Id => id,
            _ => "",
        };
        if (!universes || Form == KeyForm.Global) return Name + arg;
        return Form switch
        {
            KeyForm.Level when Args == KeyArgs.None => Name + "_env_" + N(universe),
            KeyForm.Level => Name + "_env_" + N(universe) + "_" + arg,
            KeyForm.RoomPrice => Name + arg + "_env_" + N(universe),
            _ => Name + arg + "_env" + N(universe),
        };
    }

    /// <summary>Every key text this value is saved under in one form, over the rooms, spots and ids the game uses.</summary>
    public IEnumerable<string> EveryText(bool universes, int universe)
    {
        switch (Args)
        {
            case KeyArgs.None:
                yield return Text(universes, universe);
                break;
            case KeyArgs.Room:
                for (int r = 0; r < SaveKeys.Rooms; r++) yield return Text(universes, universe, r);
                break;
            case KeyArgs.RoomSpot:
                for (int r = 0; r < SaveKeys.Rooms; r++)
                    for (int i = 0; i < SaveKeys.SpotsPerRoom; i++) yield return Text(universes, universe, r, i);
                break;
            case KeyArgs.Id:
                foreach (var id in KnownIds?.Invoke() ?? []) yield return Text(universes, universe, id: id);
                break;
        }
    }

    /// <summary>Numbers in keys are plain invariant digits, whatever the player's locale.</summary>
    static string N(int value) => value.ToString(CultureInfo.InvariantCulture);

    public override string ToString() => Name;
}
