using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Effects;
using Nursery.Engine.Rendering;
using Nursery.Game.Nurse;

namespace Nursery.Game.Visuals;

/// <summary>
/// The boosters lying on the floor: each kind's toy (a gift box, a tower of parcels, a roller
/// skate) bobbing and turning over a glowing ring, with a faint column of light above it so it
/// is seen from across the room, sparkles around it, and a burst of stars when it is picked up.
/// </summary>
public static class BoosterModels
{
    public const string VisualName = "Visual";
    public const string CollectFxName = "CollectFX";

    /// <summary>Height the toy floats at, over the ring.</summary>
    const float FloatHeight = 0.75f;
    const float RingDiameter = 1.5f;
    const float BeamHeight = 3.2f;

    /// <summary>The three kinds' looks.</summary>
    public enum Kind { Cash, Stack, Rollers }

    /// <summary>Builds the visible booster under <paramref name="booster"/>; returns its root (the model hides it when collected).</summary>
    public static GameObject Build(Transform booster, Kind kind)
    {
        var accent = AccentOf(kind);
        var root = new GameObject(VisualName, booster);
        var t = root.transform;
        ModelKit.AddShadow(root, 0.5f, 0.3f);

        // the glowing pad and its ring
        ModelKit.Part(t, "GlowPad", MeshShape.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(RingDiameter, 0.01f, RingDiameter),
            Palette.Glow(accent.WithAlpha(0.35f)));
        ModelKit.Part(t, "Ring", MeshShape.Torus, new Vector3(0f, 0.04f, 0f), new Vector3(RingDiameter * 0.5f, 0.1f, RingDiameter * 0.5f),
            Palette.Glow(accent));
        // a faint column of light, seen from anywhere in the room
        ModelKit.Part(t, "Beam", MeshShape.Cylinder, new Vector3(0f, BeamHeight * 0.5f, 0f), new Vector3(0.7f, BeamHeight * 0.5f, 0.7f),
            Palette.Glow(accent.WithAlpha(0.16f)));

        var lift = ModelKit.Pivot(t, "Lift", new Vector3(0f, FloatHeight, 0f));
        var toy = ModelKit.Pivot(lift, "Toy", Vector3.Zero);
        var bob = root.AddComponent<HoverBob>();
        bob.target = toy;
        bob.height = 0.12f;
        bob.speed = 3f;
        bob.turnSpeed = 70f;
        switch (kind)
        {
            case Kind.Cash: GiftBox(toy); break;
            case Kind.Stack: ParcelTower(toy); break;
            default: Skate(toy); break;
        }

        var sparkles = ChildIndicators.Effect(lift, "Sparkles", EffectKind.Sparkle, Vector3.Zero, 5f, accent);
        sparkles.sizeScale = 0.9f;
        return root;
    }

    /// <summary>The pick-up burst (hidden; it plays once when shown).</summary>
    public static GameObject CollectFx(Transform booster, Kind kind)
    {
        var go = new GameObject(CollectFxName, booster);
        go.transform.localPosition = new Vector3(0f, FloatHeight, 0f);
        var fx = go.AddComponent<ParticleEffect>();
        fx.kind = EffectKind.Stars;
        fx.color = AccentOf(kind);
        fx.burstCount = 24;
        fx.maxParticles = 32;
        fx.duration = 0.2f;
        fx.playOnAwake = true;
        go.SetActive(false);
        return go;
    }

    static Color AccentOf(Kind kind) => kind switch
    {
        Kind.Cash => Palette.Gold,
        Kind.Stack => Palette.Blue,
        _ => Palette.Rose,
    };

    /// <summary>A green gift box with a gold ribbon and bow.</summary>
    static void GiftBox(Transform toy)
    {
        const float s = 0.52f;
        ModelKit.Box(toy, "Box", Vector3.Zero, new Vector3(s, s, s), Palette.Cash);
        ModelKit.Box(toy, "Lid", new Vector3(0f, s * 0.5f, 0f), new Vector3(s + 0.06f, 0.1f, s + 0.06f), Palette.CashDark);
        ModelKit.Box(toy, "RibbonX", new Vector3(0f, 0.02f, 0f), new Vector3(s + 0.08f, s + 0.12f, 0.1f), Palette.Gold);
        ModelKit.Box(toy, "RibbonZ", new Vector3(0f, 0.02f, 0f), new Vector3(0.1f, s + 0.12f, s + 0.08f), Palette.Gold);
        ModelKit.Part(toy, "BowL", MeshShape.Sphere, new Vector3(-0.09f, s * 0.5f + 0.1f, 0f), new Vector3(0.16f, 0.12f, 0.1f), Palette.Gold);
        ModelKit.Part(toy, "BowR", MeshShape.Sphere, new Vector3(0.09f, s * 0.5f + 0.1f, 0f), new Vector3(0.16f, 0.12f, 0.1f), Palette.Gold);
        ModelKit.Part(toy, "Coin", MeshShape.Cylinder, new Vector3(0f, 0f, -s * 0.5f - 0.02f), new Vector3(0.26f, 0.02f, 0.26f),
            Palette.Lemon, new Vector3(90f, 0f, 0f));
    }

    /// <summary>Three parcels stacked askew under an arrow pointing up: carry as much as you like.</summary>
    static void ParcelTower(Transform toy)
    {
        Color[] colours = { Palette.Sky, Palette.Lilac, Palette.Mint };
        for (int i = 0; i < colours.Length; i++)
        {
            float y = -0.22f + i * 0.2f;
            ModelKit.Box(toy, "Parcel" + i, new Vector3(0f, y, 0f), new Vector3(0.46f - i * 0.05f, 0.18f, 0.36f - i * 0.03f), colours[i], i * 14f - 10f);
            ModelKit.Box(toy, "Tape" + i, new Vector3(0f, y, 0f), new Vector3(0.08f, 0.19f, 0.37f - i * 0.03f), Palette.White, i * 14f - 10f);
        }
        ModelKit.Part(toy, "Arrow", MeshShape.Cone, new Vector3(0f, 0.5f, 0f), new Vector3(0.3f, 0.2f, 0.3f), Palette.Blue);
        ModelKit.Column(toy, "ArrowShaft", new Vector3(0f, 0.28f, 0f), 0.12f, 0.14f, Palette.Blue);
    }

    /// <summary>A pink roller skate with lemon wheels, tipped toward the camera.</summary>
    static void Skate(Transform toy)
    {
        var skate = ModelKit.Pivot(toy, "Skate", new Vector3(0f, -0.1f, 0f), new Vector3(-15f, 0f, 0f));
        ModelKit.Box(skate, "Sole", new Vector3(0f, -0.02f, 0f), new Vector3(0.26f, 0.06f, 0.62f), Palette.Ink);
        ModelKit.Box(skate, "Foot", new Vector3(0f, 0.1f, 0.05f), new Vector3(0.26f, 0.18f, 0.5f), Palette.Pink);
        ModelKit.Box(skate, "Ankle", new Vector3(0f, 0.32f, 0.14f), new Vector3(0.26f, 0.32f, 0.26f), Palette.Pink);
        ModelKit.Part(skate, "Toe", MeshShape.Sphere, new Vector3(0f, 0.1f, -0.2f), new Vector3(0.26f, 0.2f, 0.22f), Palette.Pink);
        ModelKit.Box(skate, "Cuff", new Vector3(0f, 0.47f, 0.14f), new Vector3(0.28f, 0.06f, 0.28f), Palette.White);
        ModelKit.Box(skate, "Laces", new Vector3(0f, 0.22f, -0.01f), new Vector3(0.2f, 0.04f, 0.12f), Palette.White);
        for (int i = 0; i < 4; i++)
        {
            float x = i % 2 == 0 ? -0.12f : 0.12f;
            float z = i < 2 ? -0.2f : 0.2f;
            ModelKit.Part(skate, "Wheel" + i, MeshShape.Cylinder, new Vector3(x, -0.1f, z), new Vector3(0.14f, 0.03f, 0.14f),
                Palette.Lemon, new Vector3(0f, 0f, 90f));
        }
    }
}
