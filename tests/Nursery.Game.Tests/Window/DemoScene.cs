using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Audio;
using Nursery.Engine.Input;
using Nursery.Engine.Rendering;
using Nursery.Engine.UI;
using Nursery.Game.Frontend.Sound;

namespace Nursery.Game.Tests.Window;

/// <summary>
/// A small scene that puts every drawing path of the window on screen at once: a lit,
/// tiled floor and a striped wall, a row of primitives, a character walked by the movement
/// stick with a blob shadow and a world label over her head, and a rounded panel holding a
/// label each in English, Chinese and Hebrew and a button that plays a click. The component
/// itself walks the character; <see cref="Build"/> makes the rest.
/// </summary>
public sealed class DemoScene : Behaviour
{
    public const string EnglishText = "New bed";
    public const string ChineseText = "新床位";
    public const string HebrewText = "מיטה חדשה";
    public const string WorldLabelText = "Nurse";
    public const string ButtonText = "Play sound";

    /// <summary>Walking speed at full stick, units per second.</summary>
    public const float Speed = 3f;

    public GameObject Character = null!;
    public OnScreenStick Stick = null!;
    public Button SoundButton = null!;
    public UILabel English = null!, Chinese = null!, Hebrew = null!;
    public WorldLabel CharacterLabel = null!;
    public SoundClip ButtonClip = null!;
    public IAudioOutput Audio = null!;

    /// <summary>Every text the scene shows, for baking the font glyphs.</summary>
    public static IReadOnlyList<string> Texts { get; } = [EnglishText, ChineseText, HebrewText, WorldLabelText, ButtonText];

    /// <summary>Builds the scene into the current world; clicks on the button play through <paramref name="audio"/>.</summary>
    public static DemoScene Build(IAudioOutput audio)
    {
        var root = new GameObject("Demo");
        var demo = root.AddComponent<DemoScene>();
        demo.Audio = audio;
        demo.ButtonClip = SoundSynth.Render(SoundRecipes.Click);

        BuildStage();
        demo.Character = BuildCharacter(out demo.CharacterLabel);
        BuildPanel(demo);
        return demo;
    }

    protected override void Update()
    {
        var v = Stick.Value;
        if (v == Vector2.Zero) return;
        // the camera looks along +Z, so pushing the stick up walks away from it
        var step = new Vector3(v.X, 0f, v.Y);
        var t = Character.transform;
        t.position += step * Speed * Time.deltaTime;
        t.rotation = MathX.LookRotation(step);
    }

    void PlayClick() => Audio.Play(ButtonClip);

    static void BuildStage()
    {
        var cam = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>().fieldOfView = 50f;
        cam.transform.position = new Vector3(0f, 7.5f, -9f);
        cam.transform.eulerAngles = new Vector3(38f, 0f, 0f);

        var sun = new GameObject("Sun");
        sun.AddComponent<Light>();
        sun.transform.eulerAngles = new Vector3(50f, -30f, 0f);

        var floor = Part(null, "Floor", MeshShape.Plane, Vector3.Zero, new Vector3(2f, 1f, 2f), Color.Hex("#F4E4D4"));
        floor.sharedMaterial.texture = "tiles";
        floor.sharedMaterial.textureTiling = new Vector2(10f, 10f);
        var wall = Part(null, "Wall", MeshShape.Box, new Vector3(0f, 1.5f, 6f), new Vector3(16f, 3f, 0.3f), Color.Hex("#CFE3F3"));
        wall.sharedMaterial.texture = "stripes";
        wall.sharedMaterial.textureTiling = new Vector2(8f, 1f);

        Part(null, "Box", MeshShape.Box, new Vector3(1.3f, 0.5f, 4.4f), Vector3.One, Color.Hex("#F7A8B8"));
        Part(null, "Ball", MeshShape.Sphere, new Vector3(-2.5f, 0.5f, 2.5f), Vector3.One, Color.Hex("#A8D8F0"));
        Part(null, "Drum", MeshShape.Cylinder, new Vector3(-1f, 0.5f, 3f), new Vector3(0.8f, 0.5f, 0.8f), Color.Hex("#B8E6B8"));
        Part(null, "Cone", MeshShape.Cone, new Vector3(2.5f, 0.5f, 2.5f), Vector3.One, Color.Hex("#FFE3A3"));
        Part(null, "Ring", MeshShape.Torus, new Vector3(4f, 0.25f, 1.5f), new Vector3(1.4f), Color.Hex("#D4B8F0"));
        Part(null, "Pill", MeshShape.Capsule, new Vector3(5f, 0.6f, 3.5f), new Vector3(0.6f), Color.Hex("#FFC8A8"))
            .transform.eulerAngles = new Vector3(0f, 0f, 70f);
    }

    static GameObject BuildCharacter(out WorldLabel label)
    {
        var nurse = new GameObject("Character");
        var t = nurse.transform;
        Part(t, "Body", MeshShape.Capsule, new Vector3(0f, 0.75f, 0f), new Vector3(0.7f, 0.55f, 0.6f), Color.Hex("#9FD8CB"));
        Part(t, "Head", MeshShape.Sphere, new Vector3(0f, 1.65f, 0f), new Vector3(0.6f), Color.Hex("#FFD9C2"));
        Part(t, "Hair", MeshShape.Sphere, new Vector3(0f, 1.82f, -0.03f), new Vector3(0.64f, 0.4f, 0.64f), Color.Hex("#7A5240"));
        Part(t, "Cap", MeshShape.Cylinder, new Vector3(0f, 2.02f, 0f), new Vector3(0.35f, 0.06f, 0.35f), Color.white);
        nurse.AddComponent<BlobShadow>().radius = 0.55f;

        var tag = new GameObject("Label", t);
        tag.transform.localPosition = new Vector3(0f, 2.6f, 0f);
        label = tag.AddComponent<WorldLabel>();
        label.text = WorldLabelText;
        label.fontSize = 0.5f;
        label.color = Color.Hex("#FFF7D6");
        label.outlineColor = Color.Hex("#5A4A3A");
        return nurse;
    }

    static void BuildPanel(DemoScene demo)
    {
        var canvas = UIFactory.NewCanvas("DemoCanvas");
        var panel = UIFactory.NewPanel(canvas.transform, "Panel", Color.Hex("#FFFFFFE6"), cornerRadius: 28f);
        panel.rectTransform.Place(Vector2.Zero, new Vector2(40f, 40f), new Vector2(560f, 470f));
        panel.shadowColor = new Color(0f, 0f, 0f, 0.18f);
        var p = panel.transform;
        var ink = Color.Hex("#4A3F5C");
        demo.English = Line(p, "English", EnglishText, 40f, ink);
        demo.Chinese = Line(p, "Chinese", ChineseText, 130f, ink);
        demo.Hebrew = Line(p, "Hebrew", HebrewText, 220f, ink);
        demo.Hebrew.rightToLeft = true;
        demo.Hebrew.alignment = TextAnchor.MiddleRight;

        var button = UIFactory.NewButton(p, "SoundButton", Color.Hex("#FF8FA3"), cornerRadius: 24f);
        button.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 330f), new Vector2(440f, 100f));
        var caption = UIFactory.NewLabel(button.transform, "Caption", ButtonText, 44f, Color.white);
        caption.rectTransform.Stretch();
        button.onClick.AddListener(demo.PlayClick);
        demo.SoundButton = button;

        // the stick takes presses anywhere off the panel; it scales with the canvas above it
        demo.Stick = new GameObject("Stick", canvas.transform).AddComponent<OnScreenStick>();
    }

    static UILabel Line(Transform panel, string name, string text, float top, Color color)
    {
        var label = UIFactory.NewLabel(panel, name, text, 64f, color);
        label.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, top), new Vector2(480f, 80f));
        label.alignment = TextAnchor.MiddleLeft;
        return label;
    }

    static MeshRenderer Part(Transform? parent, string name, MeshShape shape, Vector3 position, Vector3 scale, Color color)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = position;
        go.transform.localScale = scale;
        var r = go.AddComponent<MeshRenderer>();
        r.shape = shape;
        r.sharedMaterial = new Material(color);
        return r;
    }
}
