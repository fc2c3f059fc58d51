/*
 * Builds baby and kid furniture out of simple ModelKit shapes, coloured by a CribLook. There are
 * two ways in: one puts a single active classic crib on a spot, the other builds an inactive
 * template holding all the variants side by side at the same origin. Both pass a parent transform
 * to the private builders, which only add parts beneath it and keep no state. Both finish by
 * adding a SpotLevelSetter to the root, once the furniture exists. The two kid variants also get a
 * decor corner with a controller of its own, whose children must keep a fixed order.
 */
using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Rendering;
using Nursery.Game.Core.Content;
using Nursery.Game.Spots;

namespace Nursery.Game.Visuals;

/// <summary>
/// The furniture a baby or a kid occupies at its spot: the scene's own crib, and the template of
/// a universe's cribs with one child per variant (classic crib, round crib, cradle, bassinet,
/// kid's bed, kid's table), in the order <see cref="CribLook.VariantChildNames"/> gives.
/// Cribs face −z (toward the camera) with their middle on the spot's origin.
/// </summary>
public static class CribModel
{
    /// <summary>
    /// Name of the pivot that holds the cushions, toys and rug; the bed and the table each have one
    /// directly under their variant.
    /// </summary>
    public const string KidDecorName = "KidDecor";
    /// <summary>Every variant fits in a circle of this radius around its spot (the round crib's rim is the widest).</summary>
    public const float FootprintRadius = 0.8f;
    /// <summary>
    /// Shared by every scene crib built without a look of its own.
    /// </summary>
    public static readonly CribLook DefaultLook = new(Palette.White, Palette.Pink, Palette.Sky);

    /// <summary>The scene's crib "SpotLevel" of a spot: a classic crib; swaps itself for the universe's with universes on.</summary>
    public static GameObject SceneCrib(Transform spot, CribLook? look = null)
    {
        var go = new GameObject(Spots.BabySpotController.SpotLevelName, spot);
        Classic(go.transform, look ?? DefaultLook);
        // Added after the crib is built, and with isInstanciated left at its default, unlike the
        // setter on a universe template.
        go.AddComponent<SpotLevelSetter>();
        return go;
    }

    /// <summary>A universe's crib template (inactive), with all six variants shown; the copy picks one.</summary>
    public static GameObject UniverseTemplate(Transform templates, CribLook look, string name)
    {
        var go = new GameObject(name, templates);
        // Switched off before anything is built beneath it, so the variants and the setter are all
        // added under an inactive root.
        go.SetActive(false);
        var t = go.transform;
        // The constants choose each child's name, but the order of these calls decides its sibling
        // index. Keep the calls in the order of VariantChildNames, so that name and index agree.
        Classic(ModelKit.Pivot(t, CribLook.VariantChildNames[CribLook.ClassicCrib], Vector3.Zero), look);
        Round(ModelKit.Pivot(t, CribLook.VariantChildNames[CribLook.RoundCrib], Vector3.Zero), look);
        Cradle(ModelKit.Pivot(t, CribLook.VariantChildNames[CribLook.Cradle], Vector3.Zero), look);
        Bassinet(ModelKit.Pivot(t, CribLook.VariantChildNames[CribLook.Bassinet], Vector3.Zero), look);
        KidBed(ModelKit.Pivot(t, CribLook.VariantChildNames[CribLook.KidBed], Vector3.Zero), look);
        KidTable(ModelKit.Pivot(t, CribLook.VariantChildNames[CribLook.KidTable], Vector3.Zero), look);
        go.AddComponent<SpotLevelSetter>().isInstanciated = true;
        return go;
    }

    /// <summary>
    /// Boxes are placed by their centre and columns by their foot. The base is centred at 0.22 and
    /// 0.12 thick, so it ends at 0.28, just where the mattress (0.33 centre, 0.1 thick) begins.
    /// Change one height and its neighbours must follow.
    /// </summary>
    static void Classic(Transform v, CribLook k)
    {
        ModelKit.AddShadow(v.gameObject, 0.8f);
        ModelKit.Box(v, "Base", new Vector3(0f, 0.22f, 0f), new Vector3(1.25f, 0.12f, 0.8f), k.Frame);
        ModelKit.Box(v, "Mattress", new Vector3(0f, 0.33f, 0f), new Vector3(1.15f, 0.1f, 0.72f), k.Bedding);
        ModelKit.Box(v, "Pillow", new Vector3(-0.4f, 0.41f, 0f), new Vector3(0.26f, 0.07f, 0.5f), Palette.Milk);
        for (int i = 0; i < 4; i++)
        {
            // The parity of i picks the side and its half picks the depth: 0 and 1 are the front
            // posts (z -0.37), left then right, and 2 and 3 the back ones.
            float x = i % 2 == 0 ? -0.6f : 0.6f, z = i < 2 ? -0.37f : 0.37f;
            ModelKit.Column(v, "Post" + i, new Vector3(x, 0f, z), 0.08f, 0.85f, k.Frame);
        }
        ModelKit.Box(v, "RailBack", new Vector3(0f, 0.78f, 0.37f), new Vector3(1.2f, 0.06f, 0.06f), k.Trim);
        // Lower than the back rail (0.62 against 0.78), which leaves the bedding more open to the
        // camera side.
        ModelKit.Box(v, "RailFront", new Vector3(0f, 0.62f, -0.37f), new Vector3(1.2f, 0.06f, 0.06f), k.Trim);
        ModelKit.Box(v, "HeadBoard", new Vector3(-0.6f, 0.6f, 0f), new Vector3(0.05f, 0.42f, 0.72f), k.Trim);
        ModelKit.Box(v, "FootBoard", new Vector3(0.6f, 0.55f, 0f), new Vector3(0.05f, 0.32f, 0.72f), k.Trim);
        // Bars stand on the back side only, at x -0.4 to 0.4 in steps of 0.2. They start at the
        // mattress top (0.38) and are 0.4 tall, so they end at the back rail's middle, 0.78.
        for (int i = 0; i < 5; i++)
            ModelKit.Column(v, "Bar" + i, new Vector3(-0.4f + 0.2f * i, 0.38f, 0.37f), 0.035f, 0.4f, k.Frame);
    }

    static void Round(Transform v, CribLook k)
    {
        ModelKit.AddShadow(v.gameObject, 0.75f);
        ModelKit.Column(v, "Base", new Vector3(0f, 0.1f, 0f), 1.15f, 0.24f, k.Frame);
        ModelKit.Disc(v, "Mattress", new Vector3(0f, 0.38f, 0f), 1.02f, 0.08f, k.Bedding);
        ModelKit.Part(v, "Rim", MeshShape.Torus, new Vector3(0f, 0.6f, 0f), new Vector3(1.55f, 0.5f, 1.55f), k.Trim);
        for (int i = 0; i < 6; i++)
        {
            // Spaces the legs 60° apart on a circle of radius 0.52; leg 1, for example, lands at
            // about x 0.26, z 0.45.
            float a = MathF.PI * 2f * i / 6f;
            ModelKit.Column(v, "Leg" + i, new Vector3(0.52f * MathF.Cos(a), 0f, 0.52f * MathF.Sin(a)), 0.06f, 0.62f, k.Frame);
        }
    }

    static void Cradle(Transform v, CribLook k)
    {
        ModelKit.AddShadow(v.gameObject, 0.75f);
        // L and R differ in z, not x: this rocker is the one nearer the camera.
        ModelKit.Part(v, "RockerL", MeshShape.Torus, new Vector3(0f, 0.42f, -0.3f), new Vector3(1.6f, 1.6f, 0.3f), k.Trim, new Vector3(0f, 0f, 0f));
        ModelKit.Part(v, "RockerR", MeshShape.Torus, new Vector3(0f, 0.42f, 0.3f), new Vector3(1.6f, 1.6f, 0.3f), k.Trim);
        ModelKit.Box(v, "Hull", new Vector3(0f, 0.32f, 0f), new Vector3(1.1f, 0.3f, 0.72f), k.Frame);
        ModelKit.Box(v, "Mattress", new Vector3(0f, 0.49f, 0f), new Vector3(1.0f, 0.06f, 0.64f), k.Bedding);
        ModelKit.Part(v, "Hood", MeshShape.Sphere, new Vector3(-0.45f, 0.55f, 0f), new Vector3(0.45f, 0.7f, 0.74f), k.Bedding);
    }

    static void Bassinet(Transform v, CribLook k)
    {
        ModelKit.AddShadow(v.gameObject, 0.7f);
        for (int i = 0; i < 4; i++)
        {
            float x = i % 2 == 0 ? -0.4f : 0.4f, z = i < 2 ? -0.25f : 0.25f;
            ModelKit.Column(v, "Leg" + i, new Vector3(x, 0f, z), 0.05f, 0.35f, k.Trim);
        }
        ModelKit.Part(v, "Basket", MeshShape.Cylinder, new Vector3(0f, 0.45f, 0f), new Vector3(1.1f, 0.13f, 0.7f), k.Frame);
        ModelKit.Part(v, "Mattress", MeshShape.Cylinder, new Vector3(0f, 0.56f, 0f), new Vector3(1.0f, 0.03f, 0.62f), k.Bedding);
        // The hood is at the -x end, the same end as the cradle's hood and the headboards of the
        // classic crib and the bed, so the head end agrees across these variants.
        ModelKit.Part(v, "Hood", MeshShape.Sphere, new Vector3(-0.42f, 0.62f, 0f), new Vector3(0.42f, 0.55f, 0.68f), k.Trim);
    }

    static void KidBed(Transform v, CribLook k)
    {
        ModelKit.AddShadow(v.gameObject, 0.85f);
        ModelKit.Box(v, "Frame", new Vector3(0f, 0.15f, 0f), new Vector3(1.35f, 0.22f, 0.85f), k.Frame);
        ModelKit.Box(v, "Mattress", new Vector3(0f, 0.3f, 0f), new Vector3(1.28f, 0.1f, 0.78f), Palette.Milk);
        // The look's bedding colour goes on the blanket here, as the mattress is always milk. The
        // blanket starts at x -0.325, just past the pillow's edge at -0.35, and is 0.02 wider than
        // the mattress so it shows over the sides.
        ModelKit.Box(v, "Blanket", new Vector3(0.15f, 0.36f, 0f), new Vector3(0.95f, 0.05f, 0.8f), k.Bedding);
        ModelKit.Box(v, "Pillow", new Vector3(-0.48f, 0.38f, 0f), new Vector3(0.26f, 0.08f, 0.5f), Palette.White);
        ModelKit.Box(v, "HeadBoard", new Vector3(-0.67f, 0.45f, 0f), new Vector3(0.06f, 0.6f, 0.85f), k.Trim);
        // At x 0.85 the widest cushion (0.34) starts at 0.68, just clear of the bed frame's edge
        // at 0.675.
        KidDecor(v, k, new Vector3(0.85f, 0f, 0.25f));
    }

    static void KidTable(Transform v, CribLook k)
    {
        ModelKit.AddShadow(v.gameObject, 0.8f);
        // Set back to z 0.15, which leaves room in front for the stool at z -0.3; the legs are
        // centred on the same 0.15.
        ModelKit.Box(v, "Top", new Vector3(0f, 0.5f, 0.15f), new Vector3(1.1f, 0.06f, 0.6f), k.Frame);
        for (int i = 0; i < 4; i++)
        {
            float x = i % 2 == 0 ? -0.48f : 0.48f, z = i < 2 ? -0.08f : 0.38f;
            ModelKit.Column(v, "Leg" + i, new Vector3(x, 0f, z), 0.06f, 0.48f, k.Trim);
        }
        ModelKit.Column(v, "Stool", new Vector3(0f, 0f, -0.3f), 0.42f, 0.28f, k.Bedding);
        ModelKit.Box(v, "Paper", new Vector3(0.2f, 0.54f, 0.15f), new Vector3(0.3f, 0.01f, 0.22f), Palette.White, 10f);
        ModelKit.Box(v, "Crayon", new Vector3(-0.2f, 0.545f, 0.2f), new Vector3(0.14f, 0.03f, 0.03f), Palette.Coral, -25f);
        KidDecor(v, k, new Vector3(0.8f, 0f, 0.2f));
    }

    /// <summary>
    /// The kid's corner <see cref="KidSpotController"/> dresses: child 0 four floor cushions, children 1 to 4
    /// one toy each (hidden until picked), child 5 the space rug used in the last room.
    /// </summary>
    static void KidDecor(Transform v, CribLook k, Vector3 at)
    {
        // Each toy must stay a single direct child of this pivot, since the controller's children
        // are known by index. A part added here between the others would shift the toys and the
        // rug.
        var d = ModelKit.Pivot(v, KidDecorName, at);
        var cushions = ModelKit.Pivot(d, "Cushions", Vector3.Zero);
        // Each cushion is 0.07 higher, its own thickness, so it rests on the one below, while
        // shrinking by 0.04 and turning 12° more. The fourth is 0.22 wide, turned 36°, and tops
        // out at 0.285, just under the book and the teddy.
        for (int i = 0; i < 4; i++)
            ModelKit.Box(cushions, "Cushion" + i, new Vector3(0f, 0.04f + 0.07f * i, 0f), new Vector3(0.34f - 0.04f * i, 0.07f, 0.34f - 0.04f * i), i % 2 == 0 ? k.Trim : Palette.White, 12f * i);
        Hidden(ModelKit.Part(d, "Ball", MeshShape.Sphere, new Vector3(0.05f, 0.4f, -0.3f), new Vector3(0.22f, 0.22f, 0.22f), Palette.Coral));
        // Grouped under a pivot so that three blocks count as one child and are shown or hidden
        // together.
        var blocks = ModelKit.Pivot(d, "Blocks", new Vector3(0f, 0f, -0.32f));
        ModelKit.Box(blocks, "A", new Vector3(-0.07f, 0.06f, 0f), new Vector3(0.12f, 0.12f, 0.12f), Palette.Lemon);
        ModelKit.Box(blocks, "B", new Vector3(0.07f, 0.06f, 0f), new Vector3(0.12f, 0.12f, 0.12f), Palette.Blue, 20f);
        ModelKit.Box(blocks, "C", new Vector3(0f, 0.18f, 0f), new Vector3(0.12f, 0.12f, 0.12f), Palette.Green, 45f);
        Hidden(blocks.gameObject);
        Hidden(ModelKit.Box(d, "Book", new Vector3(0f, 0.33f, 0f), new Vector3(0.22f, 0.04f, 0.16f), Palette.Lavender, 30f));
        var teddy = ModelKit.Pivot(d, "Teddy", new Vector3(0f, 0.3f, 0f));
        ModelKit.Part(teddy, "Body", MeshShape.Sphere, new Vector3(0f, 0.1f, 0f), new Vector3(0.18f, 0.2f, 0.16f), Palette.Wood);
        ModelKit.Part(teddy, "Head", MeshShape.Sphere, new Vector3(0f, 0.25f, 0f), new Vector3(0.14f, 0.14f, 0.14f), Palette.Wood);
        Hidden(teddy.gameObject);
        var rug = ModelKit.Pivot(d, "SpaceRug", Vector3.Zero);
        ModelKit.Disc(rug, "Rug", new Vector3(0f, 0.01f, 0f), 0.55f, 0.02f, Palette.Ink);
        ModelKit.Part(rug, "Planet", MeshShape.Sphere, new Vector3(0f, 0.12f, 0f), new Vector3(0.18f, 0.18f, 0.18f), Palette.Lilac);
        Hidden(rug.gameObject);
        // Added last, when all six children are in place.
        d.gameObject.AddComponent<KidSpotController>();
    }

    static void Hidden(GameObject go) => go.SetActive(false);
}
