using System.Numerics;
using Nursery.Engine;
using Nursery.Game.Core;
using Nursery.Game.Nurse.Items;

namespace Nursery.Game.Economy.Stations;

/// <summary>A room's diaper station: a shelf ("ItemList") of diapers the nurse and her bots take from.</summary>
public sealed class DiaperPlaceController : ItemStation, IDiaperStation
{
    public const string ShelfChildName = "ItemList";

    /// <summary>The item a take copies; the room's second item replaces it when universes are on.</summary>
    public AbstractItem? diaperController { get => Template; set => Template = value; }

    /// <summary>The shelf, child "ItemList".</summary>
    public Transform? diaperList { get => Shelf; set => Shelf = value; }

    /// <summary>Items on the shelf, which is also the highest visible slot (0 = empty).</summary>
    public int diaperIndex { get => Index; set => Index = value; }

    protected override string ShelfName => ShelfChildName;
    protected override GameObject? RoomItem(RoomData room) => room.DiaperObject;
    protected override Transform? CarrierList(IItemCarrier carrier) => carrier.carryDiaperList;
    protected override void PlayPickFeedback() => CarryFeedback.PickDiaper();

    /// <summary>One more diaper on the shelf, if there is room. The worker, the hand-back between rooms and the station's creation call it.</summary>
    public void SupplyDiaper() => Supply();

    /// <summary>The nurse takes the top diaper; it flies to <paramref name="targetLocalPosition"/> in her stack. Called by her front zone.</summary>
    public void TakeDiaper(Vector3 targetLocalPosition) => Take(targetLocalPosition);

    /// <summary>A nurse bot takes the top diaper. Called by the bot's contact zone.</summary>
    public void TakeDiaperByBot(Vector3 targetLocalPosition, IItemCarrier nurseBotController) => TakeByBot(targetLocalPosition, nurseBotController);
}
