namespace Nursery.Game.Travel;

/// <summary>The zone of the taxi back: the list page starts at the universe she is in.</summary>
public sealed class PreviousTaxiTrigger : TaxiTrigger
{
    protected override int FirstChoice(int current) => current;
}
