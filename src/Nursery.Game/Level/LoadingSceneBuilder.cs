/*
 * Assembles the loading picture in code, on one canvas that outlives its scene. Build makes two
 * full-screen backgrounds first, then lays the face, title and bar over them as children of the
 * same canvas. The private helpers only create and place panels and keep no state. Progress and
 * the choice of background are not handled here: Build ends by giving the bar's fill, both
 * backgrounds and the controller to a LoadingScreenView on a separate object.
 */
using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.UI;
using Nursery.Game.Frontend.Loading;
using Nursery.Game.Sdk.Views;
using Nursery.Game.Visuals;

namespace Nursery.Game.Level;

/// <summary>
/// Builds scene 0, the loading screen: a pastel background (a red-and-gold one for the China
/// edition), a baby face over the title "Nursery", and the filling bar. The picture stays over the
/// level's first frame (<see cref="LoadingCurtain"/>).
/// </summary>
public sealed class LoadingSceneBuilder : ISceneBuilder
{
    public const string CanvasName = "LoadingCanvas";

    // layout, in canvas reference units (1920×1080, y down from the centre)
    static readonly Vector2 FacePosition = new(0f, -250f);
    /// <summary>
    /// The curl's height and the face's rounding follow this size, but the eyes, cheeks and smile
    /// sit at fixed offsets, so a new size means moving them too.
    /// </summary>
    const float FaceSize = 230f;
    /// <summary>
    /// Positions are centres measured from the canvas centre: the face covers y -365 to -135, this
    /// box -100 to 120 and the bar 227 to 273, so the three don't overlap.
    /// </summary>
    static readonly Vector2 TitlePosition = new(0f, 10f);
    static readonly Vector2 TitleBox = new(1200f, 220f);
    const float TitleSize = 190f;
    static readonly Vector2 BarPosition = new(0f, 250f);
    static readonly Vector2 BarSize = new(900f, 46f);

    static readonly Color Backdrop = Color.Hex("#FDE4EC");
    static readonly Color BackdropChina = Color.Hex("#C8372D");
    static readonly Color ChinaGold = Color.Hex("#F6C445");

    public void Build(World world)
    {
        var canvas = UIFactory.NewCanvas(CanvasName, LoadingCurtain.SortingOrder);
        EngineObject.DontDestroyOnLoad(canvas.gameObject); // it stays over the level's first frame
        canvas.gameObject.AddComponent<LoadingCurtain>();
        var t = canvas.transform;
        // Both backgrounds are built whatever the edition, and the view receives both.
        var bg = Background(t, "Background", Backdrop, Palette.Sky, Palette.Mint, Palette.Lemon, Palette.Lilac);
        var bgChina = Background(t, "BackgroundChina", BackdropChina, ChinaGold, ChinaGold, Palette.Peach, ChinaGold);

        Face(t);
        var title = SdkUi.Text(t, "Title", "Nursery", TitleSize, Palette.Rose, SdkUi.Center, TitlePosition, TitleBox, bold: true);
        title.wordWrap = false;
        title.outlineColor = Palette.White;
        title.outlineWidth = 10f;
        title.shadowColor = new Color(0.55f, 0.2f, 0.35f, 0.35f);
        title.shadowOffset = new Vector2(0f, 8f);

        var fill = SdkUi.Bar(t, "LoadingBar", SdkUi.Center, BarPosition, BarSize, Palette.White, Palette.Coral);
        // The bar helper returns the moving fill, so the track is reached as its parent. This
        // relies on the fill being a direct child of an object with an Image; otherwise the lines
        // below fail on null.
        var track = fill.transform.parent!.gameObject.GetComponent<Image>()!;
        track.outlineColor = Palette.White;
        track.outlineWidth = 6f;
        track.shadowColor = SdkUi.CardShadow;

        // Only the canvas is marked to survive the scene change; this object, with the controller
        // and view, is not.
        var go = new GameObject("LoadingScreen");
        var controller = go.AddComponent<LoadingController>();
        var view = go.AddComponent<LoadingScreenView>();
        view._controller = controller;
        view._loadingBar = fill;
        view._bg = bg;
        view._bgChina = bgChina;
    }

    /// <summary>A full-screen colour with soft bubbles in the corners.</summary>
    static GameObject Background(Transform parent, string name, Color color, Color a, Color b, Color c, Color d)
    {
        var bg = UIFactory.NewPanel(parent, name, color);
        bg.raycastTarget = false;
        bg.rectTransform.Stretch();
        // Anchors are fractions of the parent with y down, so (0, 0) is the top left and each
        // offset's signs point inward. Six bubbles share four colours: b and c return at the
        // middle of the left and right edges.
        Bubble(bg.transform, new Vector2(0f, 0f), new Vector2(140f, 160f), 260f, a);
        Bubble(bg.transform, new Vector2(1f, 0f), new Vector2(-220f, 120f), 180f, b);
        Bubble(bg.transform, new Vector2(0f, 1f), new Vector2(260f, -150f), 200f, c);
        Bubble(bg.transform, new Vector2(1f, 1f), new Vector2(-150f, -200f), 300f, d);
        Bubble(bg.transform, new Vector2(0f, 0.5f), new Vector2(90f, 60f), 90f, b);
        Bubble(bg.transform, new Vector2(1f, 0.5f), new Vector2(-110f, -40f), 110f, c);
        return bg.gameObject;
    }

    static void Bubble(Transform parent, Vector2 anchor, Vector2 offset, float size, Color color)
    {
        // A corner radius of half the side turns the square panel into a circle.
        var dot = UIFactory.NewPanel(parent, "Bubble", color.WithAlpha(0.55f), size * 0.5f);
        dot.raycastTarget = false;
        dot.rectTransform.Place(anchor, SdkUi.Center, offset, new Vector2(size, size));
    }

    /// <summary>A round baby face with a curl, eyes, cheeks and a smile, above the title.</summary>
    static void Face(Transform parent)
    {
        var face = UIFactory.NewPanel(parent, "Face", Palette.Skin, FaceSize * 0.5f);
        face.raycastTarget = false;
        face.outlineColor = Palette.White;
        face.outlineWidth = 8f;
        face.shadowColor = SdkUi.CardShadow;
        face.rectTransform.Place(SdkUi.Center, FacePosition, new Vector2(FaceSize, FaceSize));
        var f = face.transform;
        // From the face's centre, y is -115 + 6 = -109; at 54 high the curl reaches -136, 21 units
        // above the top of the head.
        Part(f, "Curl", new Vector2(0f, -FaceSize * 0.5f + 6f), new Vector2(54f, 54f), Palette.DarkWood);
        Part(f, "EyeLeft", new Vector2(-46f, -12f), new Vector2(28f, 28f), Palette.Ink);
        Part(f, "EyeRight", new Vector2(46f, -12f), new Vector2(28f, 28f), Palette.Ink);
        Part(f, "CheekLeft", new Vector2(-72f, 34f), new Vector2(44f, 30f), Palette.Pink);
        Part(f, "CheekRight", new Vector2(72f, 34f), new Vector2(44f, 30f), Palette.Pink);
        Part(f, "Smile", new Vector2(0f, 52f), new Vector2(62f, 18f), Palette.Rose);
    }

    static void Part(Transform face, string name, Vector2 position, Vector2 size, Color color)
    {
        // Rounding by half the shorter side gives a circle for equal sides (28 × 28, radius 14)
        // and a pill otherwise (the 62 × 18 smile, radius 9).
        var part = UIFactory.NewPanel(face, name, color, MathF.Min(size.X, size.Y) * 0.5f);
        part.raycastTarget = false;
        part.rectTransform.Place(SdkUi.Center, position, size);
    }
}
