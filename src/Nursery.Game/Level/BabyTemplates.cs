using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Animation;
using Nursery.Engine.Rendering;
using Nursery.Game.Babies;
using Nursery.Game.Core;
using Nursery.Game.Core.Content;
using Nursery.Game.Parents;
using Nursery.Game.Visuals;

namespace Nursery.Game.Level;

/// <summary>
/// Makes the level's children and parents: the baby template for the spots, one occupant
/// template per room of the current universe (stored as the room data's <c>BabyPrefab</c>),
/// the skin materials, and a parent for every baby number of every room, waiting hidden at the
/// start of the room's arrival path.
/// </summary>
public static class BabyTemplates
{
    /// <summary>Contact box of a child, in its root's units (the root is scaled 1.3).</summary>
    public static readonly Vector3 ContactSize = new(0.75f, 0.9f, 0.75f);
    public static readonly Vector3 ContactCentre = new(0f, 0.5f, 0f);

    /// <summary>The set of the last build in this world (for tools and tests).</summary>
    public static BabyTemplateSet? Last => WorldState<Holder>.Current.Set;

    sealed class Holder { public BabyTemplateSet? Set; public LevelContext? Context; }

    /// <summary>Makes the set once per level build; asking again for the same build returns the same set.</summary>
    public static BabyTemplateSet Build(LevelContext ctx)
    {
        foreach (var _ in Steps(ctx)) { }
        return WorldState<Holder>.Current.Set!;
    }

    /// <summary><see cref="Build"/> in steps for the level's stepped build: the templates, then a room's parents at a time.</summary>
    public static IEnumerable<string> Steps(LevelContext ctx)
    {
        var state = WorldState<Holder>.Current;
        if (state.Set is not null && ReferenceEquals(state.Context, ctx)) yield break;
        var holder = ModelKit.Pivot(ctx.Templates, "BabyTemplates", Vector3.Zero);
        var set = new BabyTemplateSet
        {
            SkinManager = BuildSkinManager(ctx.Root),
            Baby = Child(holder, "Baby", null, 0),
            Parent = Parent(holder, "Parent", 0),
        };

        var universe = ctx.UniverseManager?.CurrentUniverse ?? ctx.Universe;
        if (universe is not null)
        {
            int r = 0;
            foreach (var data in universe.Rooms)
            {
                if (data?.Occupant is { } look)
                {
                    if (data.BabyPrefab is null)
                        data.BabyPrefab = Child(holder, "Occupant_" + universe.UniverseName + r, look, r).gameObject;
                    set.RoomOccupants[r] = data.BabyPrefab.GetComponent<BabyController>();
                }
                r++;
            }
        }

        yield return "children";
        for (int room = 0; room < ctx.RoomParts.Length; room++)
        {
            if (ctx.RoomParts[room] is not { } parts) continue;
            set.Parents[room] = FillParentList(parts);
            yield return "parents of a room";
        }

        state.Set = set;
        state.Context = ctx;
    }

    static RandomBabySkinManager BuildSkinManager(Transform root)
    {
        var go = new GameObject("RandomBabySkinManager", root);
        var manager = go.AddComponent<RandomBabySkinManager>();
        foreach (var tone in ContentColors.SkinTones) manager._skinMaterials.Add(Palette.Mat(tone));
        return manager;
    }

    /// <summary>A child ready for a spot: a baby, or an older child when the look says so.</summary>
    public static BabyController Child(Transform parent, string name, OccupantLook? look, int outfit)
    {
        var go = new GameObject(name, parent) { tag = BabyController.BabyTag };
        go.transform.localScale = new Vector3(1.3f);
        var animator = go.AddComponent<Animator>();
        var baby = go.AddComponent<BabyController>();
        baby.animator = animator;
        var outfits = go.AddComponent<BabyOutfitSelector>();

        bool kid = look is { Kind: OccupantKind.Kid };
        if (kid)
        {
            var p = KidModel.Build(go.transform, look, outfit, animator);
            var skin = go.AddComponent<KidSkinSelector>();
            skin._simpleSkinMeshes.AddRange(p.SimpleSkin);
            skin._complexMeshRenderer.AddRange(p.ComplexSkin);
            outfits.isBaby = false;
            outfits._possibleHairs.AddRange(p.Hairs);
            outfits._possibleDress.AddRange(p.Dresses);
            outfits._possibleLegs.AddRange(p.Legs);
            outfits._possibleShirts.AddRange(p.Shirts);
            outfits._possibleHats.AddRange(p.Hats);
            baby.rightHand = p.RightHand;
            baby.glasses = p.Glasses;
            // older children walk in, and a VIP struts
            baby.crawlAnim = ChildPose.Walk;
            baby.walkAnim = ChildPose.Strut;
        }
        else
        {
            var p = BabyModel.Build(go.transform, look, outfit, animator);
            var skin = go.AddComponent<BabySkinSelector>();
            skin._bodyMeshRenderer = p.BodyRenderer;
            skin._faceMeshRenderer = p.FaceRenderer;
            skin._pyjamaMeshRenderer = p.PyjamaRenderer;
            skin._limbMeshRenderers.AddRange(p.Limbs.GetRange(0, 2));
            outfits.isBaby = true;
            outfits._possibleHairs.AddRange(p.Hairs);
            baby.rightHand = p.RightHand;
            baby.glasses = p.Glasses;
        }

        var signs = ChildIndicators.Build(go.transform, withSmell: !kid);
        baby.milkNeed = signs.MilkNeed;
        baby.diaperNeed = signs.DiaperNeed;
        baby.heartFx = signs.Hearts;
        baby.momyText = signs.MomyText;
        baby.vipFx = signs.VipFx;
        baby.vipText = signs.VipText;

        var box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = ContactSize;
        box.center = ContactCentre;
        baby.mBoxCollider = box;
        return baby;
    }

    /// <summary>A parent of the given look, hidden.</summary>
    public static ParentController Parent(Transform parent, string name, int variant)
    {
        var go = new GameObject(name, parent);
        var animator = go.AddComponent<Animator>();
        var p = ParentModel.Build(go.transform, variant, animator);
        var vipText = ChildIndicators.Label(p.CarryPoint, ParentController.VipTextName, ChildIndicators.VipKey,
            new Vector3(-0.33f, 2.15f, -0.2f), 0.26f, ChildIndicators.VipGold);
        var vipFx = ChildIndicators.Effect(p.CarryPoint, ParentController.VipFxName, Engine.Effects.EffectKind.Sparkle,
            new Vector3(-0.33f, 0.9f, 0.1f), 8f, ChildIndicators.VipGold).gameObject;
        vipFx.SetActive(false);
        var controller = go.AddComponent<ParentController>();
        controller.animator = animator;
        controller.root = p.CarryPoint;
        controller.glasses = p.Glasses;
        controller.vipText = vipText;
        controller.vipFx = vipFx;
        go.SetActive(false);
        return controller;
    }

    /// <summary>One parent per baby number in the room's "ParentList", each hidden at the first path point.</summary>
    static ParentController[] FillParentList(RoomParts parts)
    {
        var list = new ParentController[LevelLayout.SpotsPerRoom];
        var path = parts.ArrivalPath;
        for (int i = 0; i < list.Length; i++)
        {
            var parent = Parent(parts.ParentList, "Parent" + i, i + parts.Index * 3);
            parent.parentParcours = path;
            parent.roomController = parts.Controller;
            if (path is not null && path.childCount > 0) parent.transform.position = path.GetChild(0).position;
            list[i] = parent;
        }
        return list;
    }
}
