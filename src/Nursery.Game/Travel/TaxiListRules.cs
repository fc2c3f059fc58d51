namespace Nursery.Game.Travel;

/// <summary>
/// What the taxi list page shows for a chosen universe: the next arrow while a further unlocked
/// universe exists, the previous arrow away from the first, and Go once the choice is not the
/// universe she stands in.
/// </summary>
public readonly record struct TaxiListRules(bool ShowNext, bool ShowPrevious, bool ShowGo)
{
    public static TaxiListRules For(int selected, int count, int unlocked, int current) => new(
        ShowNext: selected < count - 1 && selected < unlocked - 1,
        ShowPrevious: selected != 0,
        ShowGo: selected != current);
}
