using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Rendering;
using Nursery.Game.Visuals;

namespace Nursery.Game.Nurse.Items;

/// <summary>
/// The named children a carrier's stack needs: "CarryList" with "MilkList" and "DiaperList",
/// the tray "PlateRoot" and the full-stack label "CashAddedText". Nurse and bots get the same set.
/// </summary>
public static class CarrierStackParts
{
    public const string MaxText = "MAX";

    /// <summary>Where the stack column stands on the carrier: a little forward of the body.</summary>
    public static readonly Vector3 CarryListPosition = new(0f, -0.2f, 0.18f);

    /// <summary>What <see cref="Build"/> made.</summary>
    public readonly record struct Parts(Transform CarryList, Transform MilkList, Transform DiaperList, GameObject Plate, GameObject MaxCarryText);

    /// <summary>Builds (or finds, when already there) the stack's children on <paramref name="carrier"/>.</summary>
    public static Parts Build(Transform carrier)
    {
        var list = carrier.Find(NurseController.CarryListName) ?? ModelKit.Pivot(carrier, NurseController.CarryListName, CarryListPosition);
        var milk = list.Find(NurseController.MilkListName) ?? ModelKit.Pivot(list, NurseController.MilkListName, Vector3.Zero);
        var diaper = list.Find(NurseController.DiaperListName) ?? ModelKit.Pivot(list, NurseController.DiaperListName, Vector3.Zero);

        var plate = carrier.Find(NurseController.PlateName);
        if (plate is null)
        {
            var slot0 = CarryStack.Slot(0);
            plate = ModelKit.Pivot(carrier, NurseController.PlateName, CarryListPosition + new Vector3(0f, slot0.Y - 0.01f, slot0.Z));
            PlateModel.Build(plate);
            plate.gameObject.SetActive(false);
        }

        var text = carrier.Find(NurseController.MaxCarryTextName);
        if (text is null)
        {
            text = ModelKit.Pivot(carrier, NurseController.MaxCarryTextName, new Vector3(0f, 2.2f, 0.2f));
            var label = text.gameObject.AddComponent<WorldLabel>();
            label.text = MaxText;
            label.fontSize = 0.34f;
            label.color = Palette.Coral;
            label.outlineColor = Palette.White;
            label.outlineWidth = 0.12f;
            label.faceCamera = false;
            text.gameObject.SetActive(false);
        }
        return new Parts(list, milk, diaper, plate.gameObject, text.gameObject);
    }
}
