/*
 * Hangs an older child's wardrobe on the joints KidModel.Build has made: hair and hats under the
 * head, clothes under the body. Add builds the options up front, each as one group object whose
 * parts switch on and off together, and stores them by index in the lists of Parts. It then leaves
 * one hair style, one shirt and one pair of trousers showing, so a later change of clothes needs
 * only SetActive. Trouser legs also go into the caller's leg lists, so Add has to run before the
 * pose copies them.
 */
using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Rendering;
using Nursery.Game.Core.Content;

namespace Nursery.Game.Visuals;

/// <summary>The alternative hair styles, clothes and hats of an older child, in the colours of its look.</summary>
internal static class KidOutfits
{
    /// <summary>
    /// Appends to legsL and legsR in place. The look may be null: the colour lists are then null
    /// too, Pick is handed a fallback colour with them, and the hat becomes the sun hat.
    /// </summary>
    public static void Add(KidModel.Parts p, OccupantLook? look, int outfit, List<Transform> legsL, List<Transform> legsR)
    {
        var hairs = look?.HairColors;
        var clothes = look?.OutfitColors;
        Color Hair(int i) => Palette.Pick(hairs, i, Palette.DarkWood);
        // The outfit number shifts all the clothes along the look's colours: with outfit 1 the
        // shirts ask for entries 1, 2 and 3, the trousers for 3 and 4, the dresses for 2 and 3.
        // Equal offsets match, as with Shirt0 and the beanie.
        Color Cloth(int i) => Palette.Pick(clothes, outfit + i, Palette.Sky);

        p.Hairs.Add(ShortHair(p.Head, "HairShort", Hair(0)));
        p.Hairs.Add(Ponytail(p.Head, "HairPony", Hair(1)));
        p.Hairs.Add(Pigtails(p.Head, "HairPigtails", Hair(2)));
        // The same shape as entry 0, differing only in the colour it asks for.
        p.Hairs.Add(ShortHair(p.Head, "HairShortLight", Hair(3)));

        for (int i = 0; i < 3; i++) p.Shirts.Add(Shirt(p.Body, "Shirt" + i, Cloth(i), i == 1));
        // The offset of 2 keeps the starting clothes apart: Shirt0 asks for offset 0 and Trousers0
        // for offset 2. The second pair is the shorts.
        for (int i = 0; i < 2; i++) p.Legs.Add(Trousers(p.Body, "Trousers" + i, Cloth(i + 2), i == 1, legsL, legsR));
        for (int i = 0; i < 2; i++) p.Dresses.Add(Dress(p.Body, "Dress" + i, Cloth(i + 1)));

        p.Hats.Add(Hat(p.Head, look?.Accessory ?? "", Cloth(3)));
        p.Hats.Add(Beanie(p.Head, "Beanie", Cloth(0)));

        // Sets the starting clothes once the lists are full. An index of -1 matches no entry, so
        // dresses and hats all start hidden.
        Only(p.Hairs, 0);
        Only(p.Shirts, 0);
        Only(p.Legs, 0);
        Only(p.Dresses, -1);
        Only(p.Hats, -1);
    }

    /// <summary>
    /// Activates the entry at shown and deactivates the others; an index outside the list hides
    /// them all, and an empty list is left as it is.
    /// </summary>
    static void Only(List<GameObject> options, int shown)
    {
        for (int i = 0; i < options.Count; i++) options[i].SetActive(i == shown);
    }

    /// <summary>
    /// The group is given no shape or offset of its own, so the positions of its parts read as head
    /// or body coordinates.
    /// </summary>
    static GameObject Group(Transform parent, string name) => new(name, parent);

    /// <summary>
    /// Slightly larger than the 0.33 by 0.34 by 0.32 head in width and depth, and set 0.02 back,
    /// which leaves the face clear. The other hair styles start from this one, so a change here
    /// alters them too.
    /// </summary>
    static GameObject ShortHair(Transform head, string name, Color c)
    {
        var g = Group(head, name);
        ModelKit.Part(g.transform, "Hair", MeshShape.Sphere, new Vector3(0f, 0.21f, -0.02f), new Vector3(0.36f, 0.3f, 0.35f), c);
        ModelKit.Part(g.transform, "Fringe", MeshShape.Sphere, new Vector3(0.03f, 0.29f, 0.1f), new Vector3(0.26f, 0.08f, 0.14f), c, new Vector3(0f, 0f, -10f));
        return g;
    }

    /// <summary>
    /// Adds to the group ShortHair returns, so tail, band and hair switch as one object; the band
    /// stays rose whatever the hair colour.
    /// </summary>
    static GameObject Ponytail(Transform head, string name, Color c)
    {
        var g = ShortHair(head, name, c);
        ModelKit.Part(g.transform, "Tail", MeshShape.Capsule, new Vector3(0f, 0.14f, -0.2f), new Vector3(0.09f, 0.1f, 0.09f), c, new Vector3(-25f, 0f, 0f));
        ModelKit.Part(g.transform, "Band", MeshShape.Sphere, new Vector3(0f, 0.23f, -0.18f), new Vector3(0.06f, 0.06f, 0.06f), Palette.Rose);
        return g;
    }

    static GameObject Pigtails(Transform head, string name, Color c)
    {
        var g = ShortHair(head, name, c);
        ModelKit.Part(g.transform, "TailL", MeshShape.Sphere, new Vector3(-0.2f, 0.2f, -0.05f), new Vector3(0.11f, 0.14f, 0.11f), c);
        ModelKit.Part(g.transform, "TailR", MeshShape.Sphere, new Vector3(0.2f, 0.2f, -0.05f), new Vector3(0.11f, 0.14f, 0.11f), c);
        return g;
    }

    /// <summary>
    /// At 0.35 by 0.25 it is just wider than the 0.33 by 0.23 vest, which stays on underneath and
    /// would show through a narrower shirt.
    /// </summary>
    static GameObject Shirt(Transform body, string name, Color c, bool striped)
    {
        var g = Group(body, name);
        ModelKit.Part(g.transform, "Shirt", MeshShape.Capsule, new Vector3(0f, 0.21f, 0f), new Vector3(0.35f, 0.2f, 0.25f), c);
        // The sleeves hang from the body, not the arms: they sit over the shoulder joints at x
        // 0.21 either side and stay put while the arms swing.
        ModelKit.Part(g.transform, "SleeveL", MeshShape.Sphere, new Vector3(-0.2f, 0.34f, 0f), new Vector3(0.13f, 0.12f, 0.13f), c);
        ModelKit.Part(g.transform, "SleeveR", MeshShape.Sphere, new Vector3(0.2f, 0.34f, 0f), new Vector3(0.13f, 0.12f, 0.13f), c);
        // The stripe is 0.01 wider and deeper than the shirt, so it stands out from the cloth
        // instead of being buried in it.
        if (striped)
            ModelKit.Part(g.transform, "Stripe", MeshShape.Cylinder, new Vector3(0f, 0.2f, 0f), new Vector3(0.36f, 0.03f, 0.26f), Palette.White);
        else
            ModelKit.Part(g.transform, "Badge", MeshShape.Sphere, new Vector3(0.07f, 0.27f, 0.12f), new Vector3(0.07f, 0.07f, 0.03f), Palette.Lemon);
        return g;
    }

    /// <summary>Trousers (or shorts): one object, its two legs posed with the child's legs.</summary>
    static GameObject Trousers(Transform body, string name, Color c, bool shorts, List<Transform> legsL, List<Transform> legsR)
    {
        var g = Group(body, name);
        ModelKit.Part(g.transform, "Seat", MeshShape.Sphere, new Vector3(0f, 0.03f, 0f), new Vector3(0.33f, 0.16f, 0.24f), c);
        // Sets both the drop and the length of the cloth: trousers get centre -0.17 and vertical
        // scale 0.19, shorts -0.1 and 0.12.
        float len = shorts ? 0.1f : 0.17f;
        for (int side = -1; side <= 1; side += 2)
        {
            // These joints match LegL and LegR in KidModel.Build, 0.09 to each side and 0.02 up,
            // so cloth and leg turn about the same point. If one moves, the other must follow.
            var leg = ModelKit.Pivot(g.transform, side < 0 ? "L" : "R", new Vector3(0.09f * side, 0.02f, 0f));
            ModelKit.Part(leg, "Cloth", MeshShape.Capsule, new Vector3(0f, -len, 0f), new Vector3(0.13f, len + 0.02f, 0.13f), c);
            (side < 0 ? legsL : legsR).Add(leg);
        }
        return g;
    }

    /// <summary>
    /// The top has a shirt's width and depth, so a dress and a shirt shown together would overlap.
    /// </summary>
    static GameObject Dress(Transform body, string name, Color c)
    {
        var g = Group(body, name);
        ModelKit.Part(g.transform, "Top", MeshShape.Capsule, new Vector3(0f, 0.22f, 0f), new Vector3(0.35f, 0.19f, 0.25f), c);
        ModelKit.Part(g.transform, "Skirt", MeshShape.Cone, new Vector3(0f, 0.02f, 0f), new Vector3(0.48f, 0.3f, 0.42f), c);
        ModelKit.Part(g.transform, "Collar", MeshShape.Torus, new Vector3(0f, 0.4f, 0f), new Vector3(0.2f, 0.2f, 0.17f), Palette.White);
        return g;
    }

    /// <summary>The look's own accessory as a hat ("crown", "cap", "helmet", "headphones", "bow"); a sun hat otherwise.</summary>
    internal static GameObject Hat(Transform head, string accessory, Color c)
    {
        // The name keeps the accessory's text even when no case matches: "scarf" would give
        // "Hat_scarf" with the sun hat's shape.
        var g = Group(head, "Hat_" + (accessory.Length > 0 ? accessory : "sun"));
        var t = g.transform;
        switch (accessory)
        {
            case "crown":
                ModelKit.Part(t, "Band", MeshShape.Cylinder, new Vector3(0f, 0.35f, 0f), new Vector3(0.24f, 0.05f, 0.24f), Palette.Gold);
                for (int i = 0; i < 5; i++)
                {
                    // Spaces five points 72 degrees apart on a circle of radius 0.1: point 0 is at
                    // the front (x 0, z 0.1), point 1 at about x 0.095, z 0.031.
                    float a = i * MathF.Tau / 5f;
                    ModelKit.Part(t, "Point" + i, MeshShape.Cone, new Vector3(MathF.Sin(a) * 0.1f, 0.44f, MathF.Cos(a) * 0.1f), new Vector3(0.06f, 0.1f, 0.06f), Palette.Gold);
                }
                break;
            case "cap":
                ModelKit.Part(t, "Crown", MeshShape.Sphere, new Vector3(0f, 0.27f, 0f), new Vector3(0.36f, 0.22f, 0.35f), c);
                ModelKit.Box(t, "Peak", new Vector3(0f, 0.27f, 0.19f), new Vector3(0.26f, 0.025f, 0.16f), c);
                break;
            case "helmet":
                ModelKit.Part(t, "Shell", MeshShape.Sphere, new Vector3(0f, 0.22f, 0f), new Vector3(0.4f, 0.36f, 0.4f), c);
                ModelKit.Box(t, "Visor", new Vector3(0f, 0.2f, 0.18f), new Vector3(0.24f, 0.08f, 0.04f), Palette.Sky);
                break;
            case "headphones":
                ModelKit.Part(t, "Arc", MeshShape.Torus, new Vector3(0f, 0.18f, 0f), new Vector3(0.38f, 0.3f, 0.38f), c, new Vector3(0f, 0f, 90f));
                // A cylinder stands upright by default; the 90 degree turn about z lays its axis
                // sideways, so the flat ends face the ears.
                ModelKit.Part(t, "EarL", MeshShape.Cylinder, new Vector3(-0.18f, 0.15f, 0f), new Vector3(0.12f, 0.03f, 0.12f), c, new Vector3(0f, 0f, 90f));
                ModelKit.Part(t, "EarR", MeshShape.Cylinder, new Vector3(0.18f, 0.15f, 0f), new Vector3(0.12f, 0.03f, 0.12f), c, new Vector3(0f, 0f, 90f));
                break;
            case "bow":
                ModelKit.Part(t, "BowL", MeshShape.Sphere, new Vector3(-0.06f, 0.35f, 0.02f), new Vector3(0.1f, 0.07f, 0.05f), c);
                ModelKit.Part(t, "BowR", MeshShape.Sphere, new Vector3(0.06f, 0.35f, 0.02f), new Vector3(0.1f, 0.07f, 0.05f), c);
                ModelKit.Part(t, "Knot", MeshShape.Sphere, new Vector3(0f, 0.35f, 0.03f), new Vector3(0.04f, 0.04f, 0.04f), Palette.White);
                break;
            // Also takes the empty string, and so a look without an accessory. Only the ribbon
            // uses the outfit colour.
            default:
                ModelKit.Part(t, "Brim", MeshShape.Cylinder, new Vector3(0f, 0.27f, 0f), new Vector3(0.5f, 0.012f, 0.5f), Palette.Lemon);
                ModelKit.Part(t, "Top", MeshShape.Sphere, new Vector3(0f, 0.31f, 0f), new Vector3(0.3f, 0.16f, 0.3f), Palette.Lemon);
                ModelKit.Part(t, "Ribbon", MeshShape.Cylinder, new Vector3(0f, 0.29f, 0f), new Vector3(0.31f, 0.02f, 0.31f), c);
                break;
        }
        return g;
    }

    /// <summary>
    /// Just larger than the hair's 0.36 by 0.35, so it covers the crown of the head while the hair
    /// below stays visible.
    /// </summary>
    static GameObject Beanie(Transform head, string name, Color c)
    {
        var g = Group(head, name);
        ModelKit.Part(g.transform, "Knit", MeshShape.Sphere, new Vector3(0f, 0.26f, 0f), new Vector3(0.37f, 0.26f, 0.36f), c);
        ModelKit.Part(g.transform, "Pompom", MeshShape.Sphere, new Vector3(0f, 0.4f, 0f), new Vector3(0.09f, 0.09f, 0.09f), Palette.White);
        return g;
    }
}
