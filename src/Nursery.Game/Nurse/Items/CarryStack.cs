using System.Numerics;
using Nursery.Engine;

namespace Nursery.Game.Nurse.Items;

/// <summary>
/// The stack rules every carrier shares (the nurse and her bots): slot geometry, which item
/// is on top, closing the gap an item leaves, and putting a new item on the stack.
/// </summary>
public static class CarryStack
{
    /// <summary>The carrier's plate shows while anything is carried; an empty (or broken, negative) count is put back to 0.</summary>
    public static void ShowPlate(ref int carryCount, GameObject? plate)
    {
        bool carrying = carryCount > 0;
        if (!carrying) carryCount = 0;
        if (plate is not null && plate.activeSelf != carrying) plate.SetActive(carrying);
    }

    /// <summary>Height of the lowest slot above the carrier's list.</summary>
    public const float FirstSlotHeight = 1.1f;

    /// <summary>Height of one stack place.</summary>
    public const float SlotHeight = 0.3f;

    /// <summary>How far in front of the list the column stands.</summary>
    public const float SlotDepth = 0.2f;

    /// <summary>Stack position <paramref name="index"/> (0 = bottom) in the carrier's list coordinates.</summary>
    public static Vector3 Slot(int index) => new(0f, SlotHeight * index + FirstSlotHeight, SlotDepth);

    /// <summary>The slot a new item goes to: the one just above what the carrier holds.</summary>
    public static Vector3 NextSlot(IItemCarrier carrier) => Slot(carrier.carryCount);

    /// <summary>
    /// The topmost item: none with nothing carried; the last diaper when no bottle is carried;
    /// otherwise the last bottle unless the last diaper sits higher.
    /// </summary>
    public static AbstractItem? Top(Transform? milkList, Transform? diaperList, int carryCount)
    {
        if (carryCount <= 0) return null;
        var milk = Last(milkList);
        var diaper = Last(diaperList);
        if (milk is null) return diaper;
        if (diaper is not null && diaper.carryIndex > milk.carryIndex) return diaper;
        return milk;
    }

    /// <summary>The newest item of one list, or null when it is empty.</summary>
    public static AbstractItem? Last(Transform? list)
    {
        if (list is null || list.childCount == 0) return null;
        return list.GetChild(list.childCount - 1).GetComponent<AbstractItem>();
    }

    /// <summary>Every item still in either list above position <paramref name="index"/> moves down by one.</summary>
    public static void CloseGap(Transform? milkList, Transform? diaperList, int index)
    {
        CloseGap(milkList, index);
        CloseGap(diaperList, index);
    }

    static void CloseGap(Transform? list, int index)
    {
        if (list is null) return;
        for (int i = 0; i < list.childCount; i++)
            list.GetChild(i).GetComponent<AbstractItem>()?.CheckIndex(index);
    }

    /// <summary>
    /// A freshly made item joins the top of a carrier's stack: it goes under <paramref name="list"/>
    /// keeping its world placement, flies toward <paramref name="targetLocalPosition"/>, and takes
    /// the next stack position. The caller sets the carrier link.
    /// </summary>
    public static void Attach(AbstractItem item, IItemCarrier carrier, Transform list, Vector3 targetLocalPosition)
    {
        item.transform.SetParent(list, true);
        item.targetLocalPosition = targetLocalPosition;
        item.isMoving = true;
        item.isStacking = true;
        carrier.carryCount++;
        item.carryIndex = carrier.carryCount - 1;
    }
}
