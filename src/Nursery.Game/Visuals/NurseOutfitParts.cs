/*
 * Builds the parts that differ between nurse looks out of simple shapes, taking colours and
 * choices from a NurseOutfit. Hat and Bib each switch on an enum of the outfit and add one set of
 * shapes, while Cape adds its single box when the outfit asks for it. Everything is attached to
 * the hips transform passed in, directly or through a pivot, so it follows that transform's
 * motion. Positions are measured from hips, with +z towards her front. No state is kept and
 * nothing existing is removed, so a second call would add a second set of shapes.
 */
using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Rendering;

namespace Nursery.Game.Visuals;

/// <summary>The parts that tell the nurse's outfits apart: the hats, the bib pictures and the cape.</summary>
public static class NurseOutfitParts
{
    /// <summary>The hat on her head; <paramref name="hips"/> is the pivot the head hangs from.</summary>
    public static void Hat(Transform hips, NurseOutfit o)
    {
        // Every NurseHat value has a case, but there is no default: a new value compiles and
        // leaves her bareheaded until a case is added here.
        switch (o.Hat)
        {
            case NurseHat.NurseCap:
            {
                // a white band tipped back, with a cross in front
                var cap = ModelKit.Pivot(hips, "Cap", new Vector3(0f, 1.0f, 0.02f), new Vector3(-18f, 0f, 0f));
                // The cap's pieces hang from the tilted pivot, so their offsets are in its space
                // and the 18 degree tilt reaches them all together.
                ModelKit.Box(cap, "CapBand", Vector3.Zero, new Vector3(0.3f, 0.1f, 0.16f), o.Apron);
                // The band's top is at 0.05 and this slab starts at 0.04, so the two overlap and
                // show no gap.
                ModelKit.Box(cap, "CapTop", new Vector3(0f, 0.055f, -0.01f), new Vector3(0.24f, 0.03f, 0.14f), o.Apron);
                // The band is 0.16 deep, which puts its front face at z 0.08. At 0.082 the cross,
                // 0.01 thick, stands 0.007 proud of it instead of being buried.
                Cross(cap, new Vector3(0f, 0f, 0.082f), 0.075f, o.Trim);
                break;
            }
            case NurseHat.SurgicalCap:
                ModelKit.Part(hips, "Cap", MeshShape.Sphere, new Vector3(0f, 0.9f, -0.02f), new Vector3(0.4f, 0.26f, 0.37f), o.UniformDark);
                ModelKit.Part(hips, "CapTie", MeshShape.Sphere, new Vector3(0f, 0.86f, -0.21f), new Vector3(0.1f, 0.08f, 0.06f), o.UniformDark);
                break;
            case NurseHat.Headband:
                ModelKit.Part(hips, "Headband", MeshShape.Cylinder, new Vector3(0f, 0.9f, 0f), new Vector3(0.39f, 0.035f, 0.36f), o.Trim);
                // The 35 degree pitch swings the lower end backwards, away from her neck.
                ModelKit.Part(hips, "Ponytail", MeshShape.Capsule, new Vector3(0f, 0.84f, -0.24f), new Vector3(0.09f, 0.14f, 0.09f), o.Hair,
                    new Vector3(35f, 0f, 0f));
                break;
            case NurseHat.ChefHat:
                ModelKit.Part(hips, "HatBand", MeshShape.Cylinder, new Vector3(0f, 0.99f, -0.01f), new Vector3(0.3f, 0.06f, 0.28f), o.Apron);
                ModelKit.Part(hips, "HatPuff", MeshShape.Sphere, new Vector3(0f, 1.12f, -0.01f), new Vector3(0.38f, 0.22f, 0.36f), o.Apron);
                break;
            case NurseHat.Tiara:
                ModelKit.Part(hips, "Tiara", MeshShape.Cylinder, new Vector3(0f, 0.98f, 0f), new Vector3(0.26f, 0.025f, 0.24f), o.Trim);
                // Runs over -1, 0 and 1 to mirror the points around the middle: x is -0.07, 0 and
                // 0.07, and the centre one is taller (0.09 against 0.06) and sits 0.015 higher.
                // Adding 1 makes the names TiaraPoint0 to TiaraPoint2.
                for (int i = -1; i <= 1; i++)
                    ModelKit.Part(hips, "TiaraPoint" + (i + 1), MeshShape.Cone, new Vector3(0.07f * i, 1.03f - 0.015f * MathF.Abs(i), 0.09f),
                        new Vector3(0.05f, i == 0 ? 0.09f : 0.06f, 0.04f), o.Trim);
                ModelKit.Part(hips, "TiaraGem", MeshShape.Sphere, new Vector3(0f, 1.0f, 0.12f), new Vector3(0.035f, 0.035f, 0.02f), Palette.Pink);
                break;
            case NurseHat.Helmet:
                ModelKit.Part(hips, "HelmetRing", MeshShape.Cylinder, new Vector3(0f, 0.6f, 0f), new Vector3(0.3f, 0.05f, 0.28f), o.UniformDark);
                ModelKit.Part(hips, "HelmetTop", MeshShape.Sphere, new Vector3(0f, 0.93f, -0.03f), new Vector3(0.42f, 0.26f, 0.38f), o.Uniform);
                ModelKit.Part(hips, "Antenna", MeshShape.Cylinder, new Vector3(0.12f, 1.1f, -0.04f), new Vector3(0.015f, 0.08f, 0.015f), o.UniformDark);
                // Shares x 0.12 and z -0.04 with the antenna below it; move both together or the
                // tip floats free.
                ModelKit.Part(hips, "AntennaTip", MeshShape.Sphere, new Vector3(0.12f, 1.19f, -0.04f), new Vector3(0.05f, 0.05f, 0.05f), o.Trim);
                break;
            case NurseHat.Bandana:
                ModelKit.Part(hips, "Bandana", MeshShape.Sphere, new Vector3(0f, 0.91f, -0.01f), new Vector3(0.4f, 0.23f, 0.37f), o.Trim);
                ModelKit.Part(hips, "BandanaKnot", MeshShape.Sphere, new Vector3(0.13f, 0.88f, -0.17f), new Vector3(0.08f, 0.08f, 0.06f), o.Trim);
                // Reaches from y 0.74 to 0.86, so its upper end runs into the knot centred at 0.88
                // and seems to hang from it.
                ModelKit.Box(hips, "BandanaTail", new Vector3(0.16f, 0.8f, -0.19f), new Vector3(0.05f, 0.12f, 0.02f), o.Trim);
                // a golden earring
                ModelKit.Part(hips, "Earring", MeshShape.Torus, new Vector3(-0.18f, 0.74f, 0f), new Vector3(0.04f, 0.04f, 0.04f), Palette.Gold,
                    new Vector3(0f, 90f, 0f));
                break;
            case NurseHat.Mask:
                ModelKit.Part(hips, "Mask", MeshShape.Cylinder, new Vector3(0f, 0.81f, 0.005f), new Vector3(0.37f, 0.06f, 0.35f), o.UniformDark);
                break;
        }
    }

    /// <summary>The picture on the bib, centred on <paramref name="at"/> (the bib's front face).</summary>
    public static void Bib(Transform hips, NurseOutfit o, Vector3 at)
    {
        // A step of 0.01 forward, used where one shape lies on top of another, so that the upper
        // one is not hidden inside the lower.
        var flat = new Vector3(0f, 0f, 0.01f);
        switch (o.Pattern)
        {
            // As with the hats, each BibPattern value has a case and an unhandled one would simply
            // leave the bib blank.
            case BibPattern.Cross:
                Cross(hips, at, 0.1f, o.Trim);
                break;
            case BibPattern.Pocket:
                ModelKit.Box(hips, "Pocket", at + new Vector3(0.06f, -0.02f, 0f), new Vector3(0.09f, 0.08f, 0.01f), o.UniformDark);
                // The pen spans 0.01 to 0.07 above the centre and the pocket ends at 0.02, so 0.05
                // of it sticks out. Its extra 0.005 in z keeps it in front of the pocket.
                ModelKit.Box(hips, "Pen", at + new Vector3(0.04f, 0.04f, 0.005f), new Vector3(0.015f, 0.06f, 0.01f), o.Trim);
                break;
            case BibPattern.Stripes:
                // The factor i * 2 - 1 turns 0 and 1 into -1 and 1, placing the stripes 0.045 left
                // and right of the centre.
                for (int i = 0; i < 2; i++)
                    ModelKit.Box(hips, "Stripe" + i, at + new Vector3(0.045f * (i * 2 - 1), 0f, 0f), new Vector3(0.03f, 0.19f, 0.01f), o.Trim);
                break;
            case BibPattern.Buttons:
                // Goes from top to bottom: y offsets 0.06, 0 and -0.06.
                for (int i = 0; i < 3; i++)
                    ModelKit.Part(hips, "Button" + i, MeshShape.Sphere, at + new Vector3(0f, 0.06f - 0.06f * i, 0f),
                        new Vector3(0.03f, 0.03f, 0.015f), o.Trim);
                break;
            case BibPattern.Dots:
                ModelKit.Part(hips, "Bow", MeshShape.Sphere, at + new Vector3(0f, 0.06f, 0f), new Vector3(0.09f, 0.045f, 0.02f), o.Trim);
                // Fills a two by two grid under the bow: i % 2 picks the column (x -0.05 or 0.05)
                // and i < 2 the row (y 0 or -0.06), so dot 2 lands at (-0.05, -0.06).
                for (int i = 0; i < 4; i++)
                    ModelKit.Part(hips, "Dot" + i, MeshShape.Sphere, at + new Vector3(i % 2 == 0 ? -0.05f : 0.05f, i < 2 ? 0f : -0.06f, 0f),
                        new Vector3(0.03f, 0.03f, 0.01f), o.Trim);
                break;
            case BibPattern.Star:
                // A cylinder stands along y, so it is turned 90 degrees about x to show its round
                // face to the front.
                ModelKit.Part(hips, "Patch", MeshShape.Cylinder, at, new Vector3(0.11f, 0.01f, 0.11f), o.UniformDark, new Vector3(90f, 0f, 0f));
                ModelKit.Part(hips, "PatchStar", MeshShape.Sphere, at + flat, new Vector3(0.05f, 0.05f, 0.01f), o.Trim);
                break;
            case BibPattern.Emblem:
                // Turning the square 45 degrees in the plane of the bib makes a diamond, about
                // 0.17 from corner to corner.
                ModelKit.Part(hips, "Emblem", MeshShape.Box, at, new Vector3(0.12f, 0.12f, 0.01f), o.Trim, new Vector3(0f, 0f, 45f));
                ModelKit.Box(hips, "EmblemMark", at + flat, new Vector3(0.03f, 0.09f, 0.01f), o.UniformDark);
                break;
        }
    }

    /// <summary>A cape hanging from her shoulders down her back.</summary>
    public static void Cape(Transform hips, NurseOutfit o)
    {
        // Callers need no test of their own: an outfit without a cape, which is the record's
        // default, adds nothing.
        if (!o.Cape) return;
        ModelKit.Part(hips, "Cape", MeshShape.Box, new Vector3(0f, 0.2f, -0.21f), new Vector3(0.46f, 0.62f, 0.03f), o.Trim,
            new Vector3(-8f, 0f, 0f));
    }

    /// <summary>
    /// Draws two bars of one colour through the same centre, each 0.35 of the size in width. Size
    /// 0.1 gives bars of 0.1 by 0.035. The cross lies in the parent's xy plane, so it takes on any
    /// tilt the parent has.
    /// </summary>
    static void Cross(Transform parent, Vector3 at, float size, Color color)
    {
        ModelKit.Box(parent, "CrossV", at, new Vector3(size * 0.35f, size, 0.01f), color);
        ModelKit.Box(parent, "CrossH", at, new Vector3(size, size * 0.35f, 0.01f), color);
    }
}
