using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Rendering;

namespace Nursery.Game.Visuals;

/// <summary>
/// A chunky yellow toy taxi, nose toward +z: rounded body, a glassy cabin, four fat wheels,
/// headlights, a chequered stripe and the lit "TAXI" sign on its roof.
/// </summary>
public static class TaxiModel
{
    public const string RootName = "TaxiModel";
    /// <summary>Length (z) and width (x) of the car, metres; it fits a painted bay.</summary>
    public const float Length = 3f;
    public const float Width = 1.6f;

    static readonly Color Body = Color.Hex("#FFD23F");
    static readonly Color BodyDark = Color.Hex("#E8B321");
    static readonly Color Glass = Color.Hex("#9FD3F0");
    static readonly Color Tyre = Color.Hex("#3A3F4B");
    static readonly Color Hub = Color.Hex("#D8DDE5");
    static readonly Color Lamp = Color.Hex("#FFF7D6");
    static readonly Color Rear = Color.Hex("#FF6F6F");

    public static Transform Build(Transform parent, Vector3 pos, float yaw = 0f)
    {
        var t = ModelKit.Pivot(parent, RootName, pos, new Vector3(0f, yaw, 0f));
        ModelKit.AddShadow(t.gameObject, 1.5f, 0.3f);

        // body: a low box with rounded bumpers
        ModelKit.Box(t, "Body", new Vector3(0f, 0.62f, 0f), new Vector3(Width, 0.62f, Length - 0.2f), Body);
        ModelKit.Part(t, "BumperFront", MeshShape.Capsule, new Vector3(0f, 0.45f, Length * 0.5f - 0.12f), new Vector3(0.34f, Width * 0.5f, 0.34f), BodyDark, new Vector3(0f, 0f, 90f));
        ModelKit.Part(t, "BumperBack", MeshShape.Capsule, new Vector3(0f, 0.45f, -Length * 0.5f + 0.12f), new Vector3(0.34f, Width * 0.5f, 0.34f), BodyDark, new Vector3(0f, 0f, 90f));
        ModelKit.Box(t, "Checks", new Vector3(0f, 0.66f, 0f), new Vector3(Width + 0.02f, 0.12f, 1.5f), Palette.Ink);
        for (int i = 0; i < 5; i++)
            ModelKit.Box(t, "Check" + i, new Vector3(0f, 0.66f, -0.6f + i * 0.3f), new Vector3(Width + 0.04f, 0.06f, 0.15f), Palette.White);

        // cabin: glass on a yellow frame, set back from the nose
        ModelKit.Box(t, "Cabin", new Vector3(0f, 1.18f, -0.15f), new Vector3(Width - 0.2f, 0.5f, 1.55f), Body);
        ModelKit.Part(t, "Windows", MeshShape.Box, new Vector3(0f, 1.2f, -0.15f), new Vector3(Width - 0.16f, 0.36f, 1.4f), Palette.Glow(Glass));
        ModelKit.Box(t, "Roof", new Vector3(0f, 1.45f, -0.15f), new Vector3(Width - 0.26f, 0.06f, 1.6f), BodyDark);

        // the roof sign
        ModelKit.Part(t, "Sign", MeshShape.Box, new Vector3(0f, 1.62f, -0.15f), new Vector3(0.7f, 0.26f, 0.3f), Palette.Glow(Lamp));
        var label = ModelKit.Pivot(t, "SignText", new Vector3(0f, 1.63f, -0.15f)).gameObject.AddComponent<WorldLabel>();
        label.text = "TAXI";
        label.fontSize = 0.2f;
        label.color = Palette.Ink;
        label.faceCamera = true;

        // lamps
        for (int s = -1; s <= 1; s += 2)
        {
            ModelKit.Part(t, s < 0 ? "HeadlightL" : "HeadlightR", MeshShape.Sphere, new Vector3(s * 0.55f, 0.7f, Length * 0.5f - 0.1f), new Vector3(0.24f, 0.2f, 0.1f), Palette.Glow(Lamp));
            ModelKit.Box(t, s < 0 ? "TailL" : "TailR", new Vector3(s * 0.6f, 0.72f, -Length * 0.5f + 0.09f), new Vector3(0.24f, 0.14f, 0.04f), Rear);
        }

        // wheels: fat cylinders on their sides with a light hub
        foreach (var (x, z, name) in Wheels)
        {
            ModelKit.Part(t, name, MeshShape.Cylinder, new Vector3(x, 0.32f, z), new Vector3(0.64f, 0.13f, 0.64f), Tyre, new Vector3(0f, 0f, 90f));
            ModelKit.Part(t, name + "Hub", MeshShape.Cylinder, new Vector3(x * 1.08f, 0.32f, z), new Vector3(0.3f, 0.02f, 0.3f), Hub, new Vector3(0f, 0f, 90f));
        }
        return t;
    }

    static readonly (float X, float Z, string Name)[] Wheels =
    [
        (-Width * 0.5f, 0.95f, "WheelFL"), (Width * 0.5f, 0.95f, "WheelFR"),
        (-Width * 0.5f, -0.95f, "WheelBL"), (Width * 0.5f, -0.95f, "WheelBR"),
    ];
}
