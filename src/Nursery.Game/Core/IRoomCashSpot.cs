namespace Nursery.Game.Core;

/// <summary>A baby spot whose bills can all be sent to the nurse at once; the spot controller implements it.</summary>
public interface IRoomCashSpot
{
    /// <summary>Sends every bill of the spot that no one is collecting yet to <paramref name="nurse"/>.</summary>
    void CollectAll(IPlayerNurse nurse);
}
