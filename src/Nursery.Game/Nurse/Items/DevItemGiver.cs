using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Input;
using Nursery.Game.Economy.Stations;

namespace Nursery.Game.Nurse.Items;

/// <summary>
/// Development aid (only with --dev): G puts a bottle and H a diaper on the nurse's stack,
/// up to her carry limit, so the stack can be tried anywhere. Items are the current room's.
/// </summary>
public sealed class DevItemGiver : Behaviour
{
    public const Key BottleKey = Key.G;
    public const Key DiaperKey = Key.H;

    public NurseController? nurseController;

    /// <summary>Used when the nurse's room has no station (the scene's default items).</summary>
    public AbstractItem? fallbackBottle, fallbackDiaper;

    static readonly Vector3 SpawnOffset = new(0f, 2.5f, 0f);

    protected override void Start() => nurseController ??= GetComponent<NurseController>();

    protected override void Update()
    {
        var input = World.Current.Input;
        if (input.GetKeyDown(BottleKey)) Give(false);
        if (input.GetKeyDown(DiaperKey)) Give(true);
    }

    /// <summary>One item of the kind flies onto the stack (nothing when it is full).</summary>
    public void Give(bool diaper)
    {
        var nurse = nurseController;
        if (nurse is null || nurse.carryCount >= nurse.carryMax) return;
        var list = diaper ? nurse.carryDiaperList : nurse.carryMilkList;
        var template = diaper ? RoomDiaper(nurse) ?? fallbackDiaper : RoomBottle(nurse) ?? fallbackBottle;
        if (list is null || template is null) return;
        var copy = Instantiate(template.gameObject);
        copy.transform.position = nurse.transform.position + SpawnOffset;
        var item = copy.GetComponent<AbstractItem>()!;
        item.enabled = true;
        CarryStack.Attach(item, nurse, list, CarryStack.NextSlot(nurse));
        item.nurseController = nurse;
        copy.SetActive(true);
    }

    static AbstractItem? RoomBottle(NurseController nurse) => (nurse.CurrentRoom?.bottlePlaceController as BottlePlaceController)?.bottleController;
    static AbstractItem? RoomDiaper(NurseController nurse) => (nurse.CurrentRoom?.diaperPlaceController as DiaperPlaceController)?.diaperController;
}
