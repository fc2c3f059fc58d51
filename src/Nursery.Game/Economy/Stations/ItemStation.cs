using System.Numerics;
using Nursery.Engine;
using Nursery.Game.Core;
using Nursery.Game.Frontend.Ads;
using Nursery.Game.Nurse;
using Nursery.Game.Nurse.Items;
using Nursery.Game.Sdk;

namespace Nursery.Game.Economy.Stations;

/// <summary>
/// A shelf of visible item slots that carriers take from (the bottle and the diaper station
/// are the two kinds). It makes nothing on its own: a slot fills only when something supplies
/// one (its worker's trip, an item handed back between rooms, one item at creation).
/// </summary>
/// <remarks>
/// The shelf's child 0 is not a slot; children 1 to n−1 are, filled upwards and emptied from
/// the top, so the visible slots are always 1 to the index. Nothing here is saved.
/// </remarks>
public abstract class ItemStation : Behaviour
{
    public const string InterstitialMaxStack = "MaxStack";

    /// <summary>The player's nurse, who receives the items she takes (set by the level builder).</summary>
    public NurseController? nurseController;

    /// <summary>Slot numbers whose placeholder has been swapped for the room's own item model.</summary>
    public List<int> replacedIndex = new();

    AbstractItem? _template;
    Transform? _shelf;
    int _index;

    // --- the kind's names, as the two station classes expose them
    protected AbstractItem? Template { get => _template; set => _template = value; }
    protected Transform? Shelf { get => _shelf; set => _shelf = value; }
    protected int Index { get => _index; set => _index = value; }

    /// <summary>Name of the shelf child.</summary>
    protected abstract string ShelfName { get; }

    /// <summary>The room's own model for this kind of item (a template object), or null.</summary>
    protected abstract GameObject? RoomItem(RoomData room);

    /// <summary>The carrier's list this kind of item goes into.</summary>
    protected abstract Transform? CarrierList(IItemCarrier carrier);

    /// <summary>Sound and buzz when the nurse takes an item here.</summary>
    protected abstract void PlayPickFeedback();

    /// <summary>Most items the shelf holds (its child count − 1).</summary>
    public int Capacity => _shelf is null ? 0 : Math.Max(0, _shelf.childCount - 1);

    /// <summary>Set-up at creation: item model, shelf, and one item so every station shows something.</summary>
    protected override void Awake()
    {
        SetUpItems();
        _shelf ??= transform.Find(ShelfName);
        Supply();
    }

    /// <summary>With universes on, the room's own item model (when its data has one) replaces the scene's template.</summary>
    public void SetUpItems()
    {
        if (!RemoteConfigsLoader.ABTestRemoteConfig.NewEnvironments) return;
        var room = GetComponentInParent<RoomController>();
        var data = NewUniverseManager.Instance?.GetRoom(room is not null ? room.transform.GetSiblingIndex() : 0);
        var model = data is not null ? RoomItem(data) : null;
        var item = model is not null ? model.GetComponent<AbstractItem>() : null;
        if (item is not null) _template = item;
    }

    /// <summary>Puts one item on the shelf if there is room (a full shelf changes nothing).</summary>
    protected void Supply()
    {
        if (_shelf is null || _index >= _shelf.childCount - 1) return;
        _index++;
        if (RemoteConfigsLoader.ABTestRemoteConfig.NewEnvironments && !replacedIndex.Contains(_index)) ReplacePlaceholder(_index);
        _shelf.GetChild(_index).gameObject.SetActive(true);
    }

    /// <summary>The slot's placeholder gives way to a copy of the item model, once per slot while the level lives.</summary>
    void ReplacePlaceholder(int slot)
    {
        if (_template is null || _shelf is null) return;
        var placeholder = _shelf.GetChild(slot);
        var copy = Instantiate(_template.gameObject, _shelf, true);
        copy.transform.localPosition = placeholder.localPosition;
        copy.transform.SetSiblingIndex(slot);
        // a shelf copy is only a picture of the item
        var item = copy.GetComponent<AbstractItem>();
        if (item is not null) item.enabled = false;
        placeholder.gameObject.SetActive(false);
        placeholder.SetParent(null, true);
        Destroy(placeholder.gameObject);
        replacedIndex.Add(slot);
    }

    /// <summary>The nurse takes the top item; it flies to <paramref name="targetLocalPosition"/> in her stack.</summary>
    protected void Take(Vector3 targetLocalPosition)
    {
        var nurse = nurseController;
        if (nurse is null) return;
        var item = MakeTakenItem(nurse, targetLocalPosition);
        if (item is null) return;
        item.nurseController = nurse;
        item.gameObject.SetActive(true);
        PlayPickFeedback();
        if (nurse.carryCount == nurse.carryMax)
            NestwickAdsManager.Instance?.ShowInterstitial(null, false, InterstitialMaxStack);
    }

    /// <summary>A nurse bot takes the top item: no sound, no buzz, no ad.</summary>
    protected void TakeByBot(Vector3 targetLocalPosition, IItemCarrier bot)
    {
        if (bot is null) return;
        var item = MakeTakenItem(bot, targetLocalPosition);
        if (item is null) return;
        item.nurseBotController = bot;
        item.gameObject.SetActive(true);
    }

    /// <summary>A copy of the template (from the pool) at the top slot; empties that slot and puts the copy on the carrier's stack.</summary>
    AbstractItem? MakeTakenItem(IItemCarrier carrier, Vector3 targetLocalPosition)
    {
        if (_index <= 0 || _shelf is null || _template is null) return null;
        var list = CarrierList(carrier);
        if (list is null) return null;
        var slot = _shelf.GetChild(_index);
        var copy = TakePooled(_template.gameObject);
        copy.transform.position = slot.position;
        copy.transform.localScale = slot.localScale;
        var item = copy.GetComponent<AbstractItem>()!;
        item.enabled = true;
        CarryStack.Attach(item, carrier, list, targetLocalPosition);
        slot.gameObject.SetActive(false);
        _index--;
        return item;
    }
}
