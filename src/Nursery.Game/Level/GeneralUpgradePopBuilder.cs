using System.Numerics;
using Nursery.Engine;
using Nursery.Game.Core;
using Nursery.Game.Core.Content;
using Nursery.Game.General;
using Nursery.Game.Nurse;
using Nursery.Game.Nurse.Contacts;
using Nursery.Game.Visuals;

namespace Nursery.Game.Level;

/// <summary>
/// The general upgrades step of the level: the two looks of the popup with a button for each of
/// the level's four upgradeable values (set on the nurse), and in every room the pad that opens
/// it: its model, its "GeneralUpgradePop" trigger, the arrow over it and the face that changes
/// with the income level. Runs after the nurse and services steps.
/// </summary>
public static class GeneralUpgradePopBuilder
{
    public const string PlainName = "GeneralUpgradePop";
    public const string ReworkedName = "AB_GeneralUpgradePop";
    public const string PadName = "GeneralUpgrade";
    public const string TriggerName = "GeneralUpgradeTrigger";

    /// <summary>Trigger box of the pad: the pad and a little around it.</summary>
    public static readonly Vector3 PadContact = new(1.9f, 1.2f, 1.9f);

    public static void Build(LevelContext ctx)
    {
        var configs = Configs(ctx.IncrementalManager);
        if (ctx.Nurse?.GetComponent<NurseController>() is { } nurse)
        {
            nurse.generalUpgradePop = GeneralUpgradePopView.Build(PlainName, false, configs);
            nurse.AB_generalUpgradePop = GeneralUpgradePopView.Build(ReworkedName, true, configs);
        }
        foreach (var parts in ctx.RoomParts)
            if (parts?.GeneralUpgradePad is { } place) BuildPad(place, configs);
    }

    /// <summary>
    /// The manager's four values, in panel order. The scene sets them on the manager (it keeps
    /// values it was given), so the buttons, the arrow and the plates hold the same objects.
    /// </summary>
    public static List<IncrementalConfig> Configs(IncrementalManager? manager)
    {
        if (manager is null) return [];
        manager.EarnedMoneyConfig ??= IncrementalConfigs.EarnedMoney();
        manager.StackingConfig ??= IncrementalConfigs.Stacking();
        manager.BabySpeedConfig ??= IncrementalConfigs.BabySpeed();
        manager.VIPConfig ??= IncrementalConfigs.Vip();
        return [manager.EarnedMoneyConfig, manager.StackingConfig, manager.BabySpeedConfig, manager.VIPConfig];
    }

    /// <summary>The pad on its place: the stand-in model gives way to the pad's own, with its trigger, arrow and plate look.</summary>
    public static GameObject BuildPad(Transform place, IReadOnlyList<IncrementalConfig> configs)
    {
        place.Find(PadModels.VisualName)?.gameObject.SetActive(false);
        var pad = new GameObject(PadName, place);
        var look = GeneralPadModel.Build(pad.transform);

        var trigger = new GameObject(TriggerName, pad.transform) { tag = ContactTags.GeneralUpgradePop };
        var box = trigger.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = PadContact;
        box.center = new Vector3(0f, PadContact.Y * 0.5f, 0f);

        var visual = pad.AddComponent<GeneralUpgradeVisual>();
        visual.UpgradeArrow = look.Arrow;
        visual.Configs = [.. configs];

        var plate = look.Visual.gameObject.AddComponent<PlateUpgradeHandler>();
        plate.Config = configs.Count > 0 ? configs[0] : null;
        plate.Meshes = [.. look.Faces];
        plate.Materials = [.. look.FaceMaterials];
        return pad;
    }
}
