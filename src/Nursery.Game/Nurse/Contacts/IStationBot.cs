using Nursery.Game.Economy.Stations;
using Nursery.Game.Nurse.Items;

namespace Nursery.Game.Nurse.Contacts;

/// <summary>
/// A nurse bot as its contact zone sees it: a carrier with its own assigned stations (not
/// necessarily the ones it touches). The bot controller implements it.
/// </summary>
public interface IStationBot : IItemCarrier
{
    BottlePlaceController? bottlePlaceController { get; }
    DiaperPlaceController? diaperPlaceController { get; }
}
