using Nursery.Engine;
using Nursery.Game.Core;
using Nursery.Game.Frontend.Ads;
using Nursery.Game.Nurse.Items;

namespace Nursery.Game.Nurse;

/// <summary>The nurse's stack: what she carries, how much she may carry, the plate and the full-stack label.</summary>
public partial class NurseController : IItemCarrier
{
    public const string CarryListName = "CarryList";
    public const string MilkListName = "MilkList";
    public const string DiaperListName = "DiaperList";
    public const string PlateName = "PlateRoot";
    public const string MaxCarryTextName = "CashAddedText";

    /// <summary>Limit while the unlimited-stack booster runs.</summary>
    public const int InfiniteCarryMax = 200;

    /// <summary>The stack's anchor, child "CarryList"; its children are the two lists.</summary>
    public Transform? carryList;

    /// <summary>"MilkList": carried bottles, oldest first.</summary>
    public Transform? carryMilkList;

    /// <summary>"DiaperList": carried diapers, oldest first.</summary>
    public Transform? carryDiaperList;

    /// <summary>Items carried. Stations raise it, babies and trash cans lower it.</summary>
    public int carryCount;

    /// <summary>The carry limit, recomputed every frame by <see cref="HandleMaxCarryCount"/>.</summary>
    public int carryMax = 10;

    /// <summary>"PlateRoot": the tray shown while anything is carried.</summary>
    public GameObject? plate;

    /// <summary>"CashAddedText": the label shown while the stack is full.</summary>
    public GameObject? maxCarryText;

    /// <summary>Seconds left of the unlimited-stack booster (the booster sets it).</summary>
    public float infiniteStackTimer;

    Transform? IItemCarrier.carryMilkList => carryMilkList;
    Transform? IItemCarrier.carryDiaperList => carryDiaperList;
    int IItemCarrier.carryCount { get => carryCount; set => carryCount = value; }
    int IItemCarrier.carryMax => carryMax;
    bool IItemCarrier.isMoving => isMoving;

    /// <summary>The topmost carried item, or null when she carries nothing.</summary>
    public AbstractItem? GetItemOnTopOfList() => CarryStack.Top(carryMilkList, carryDiaperList, carryCount);

    /// <summary>After the item at stack position <paramref name="index"/> left her lists, everything above it moves down one place.</summary>
    public void HandleReOrderingStackLists(int index) => CarryStack.CloseGap(carryMilkList, carryDiaperList, index);

    /// <summary>Finds the stack's named children (once; the level builder puts them on the nurse).</summary>
    public void FindStackAnchors()
    {
        carryList ??= transform.Find(CarryListName);
        if (carryList is not null)
        {
            carryMilkList ??= carryList.Find(MilkListName);
            carryDiaperList ??= carryList.Find(DiaperListName);
        }
        plate ??= transform.Find(PlateName)?.gameObject;
        maxCarryText ??= transform.Find(MaxCarryTextName)?.gameObject;
    }

    /// <summary>The per-frame stack checks, in order: the plate, then the carry limit and its label.</summary>
    public void HandleStack()
    {
        HandlePlate();
        HandleMaxCarryCount();
    }

    /// <summary>The plate shows while anything is carried; an empty (or broken, negative) count is put back to 0.</summary>
    public void HandlePlate() => CarryStack.ShowPlate(ref carryCount, plate);

    /// <summary>
    /// Recomputes <see cref="carryMax"/>: the economy's <see cref="CarryRule"/> at the stacking level,
    /// plus a capacity skin's bonus, and 200 while the unlimited-stack booster runs (paused while an ad shows).
    /// Shows the full-stack label when the stack is full.
    /// </summary>
    public void HandleMaxCarryCount()
    {
        carryMax = _carryRule.Max(StackingLevel());
        if (WornSkin.BonusOf(SkinBonus.Capacity) is { } bonus) carryMax += (int)bonus;
        if (infiniteStackTimer > 0f && !NestwickAdsManager.AdShowing)
        {
            infiniteStackTimer -= Time.deltaTime;
            if (infiniteStackTimer > 0f) carryMax = InfiniteCarryMax;
        }
        ShowMaxCarryText(carryCount >= carryMax);
    }

    // the limit without boosters by stacking level: the economy's rule, taken when she is created
    CarryRule _carryRule;

    // the manager the nurse found at her first frame; no scene search per frame
    int StackingLevel() => incrementalManager?.StackingConfig?.CurrentLevel ?? 0;

    void ShowMaxCarryText(bool show)
    {
        if (maxCarryText is null) return;
        if (maxCarryText.activeSelf != show) maxCarryText.SetActive(show);
        if (!show) return;
        var t = maxCarryText.transform;
        // rides on top of the stack, tilted toward the camera
        var top = CarryStack.Slot(carryCount);
        var anchor = carryList ?? transform;
        t.position = anchor.TransformPoint(top + MaxCarryTextLift);
        t.rotation = MaxCarryTextRotation;
    }

    static readonly System.Numerics.Vector3 MaxCarryTextLift = new(0f, 0.25f, 0f);
    static readonly System.Numerics.Quaternion MaxCarryTextRotation = MathX.Euler(30f, 0f, 0f);
}
