using System.Numerics;
using Nursery.Engine;
using Nursery.Game.Core;
using Nursery.Game.Nurse.Items;

namespace Nursery.Game.Economy.Stations;

/// <summary>A room's bottle station: a shelf ("BottleList") of bottles the nurse and her bots take from.</summary>
public sealed class BottlePlaceController : ItemStation, IBottleStation
{
    public const string ShelfChildName = "BottleList";

    /// <summary>The item a take copies; the room's drink replaces it when universes are on.</summary>
    public AbstractItem? bottleController { get => Template; set => Template = value; }

    /// <summary>The shelf, child "BottleList".</summary>
    public Transform? bottleList { get => Shelf; set => Shelf = value; }

    /// <summary>Items on the shelf, which is also the highest visible slot (0 = empty).</summary>
    public int bottleIndex { get => Index; set => Index = value; }

    protected override string ShelfName => ShelfChildName;
    protected override GameObject? RoomItem(RoomData room) => room.DrinkPrefab;
    protected override Transform? CarrierList(IItemCarrier carrier) => carrier.carryMilkList;
    protected override void PlayPickFeedback() => CarryFeedback.PickBottle();

    /// <summary>One more bottle on the shelf, if there is room. The worker, the hand-back between rooms and the station's creation call it.</summary>
    public void SupplyBottle() => Supply();

    /// <summary>The nurse takes the top bottle; it flies to <paramref name="targetLocalPosition"/> in her stack. Called by her front zone.</summary>
    public void TakeBottle(Vector3 targetLocalPosition) => Take(targetLocalPosition);

    /// <summary>A nurse bot takes the top bottle. Called by the bot's contact zone.</summary>
    public void TakeBottleByBot(Vector3 targetLocalPosition, IItemCarrier nurseBotController) => TakeByBot(targetLocalPosition, nurseBotController);
}
