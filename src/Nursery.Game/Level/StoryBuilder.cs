using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.UI;
using static Nursery.Engine.UI.UIAnchor;
using Nursery.Game.Frontend.Popups;
using Nursery.Game.Frontend.Hud;
using Nursery.Game.Frontend.Localization;
using Nursery.Game.Nurse;
using Nursery.Game.Sdk;
using Nursery.Game.Tutorial;
using Nursery.Game.Visuals;

namespace Nursery.Game.Level;

/// <summary>
/// The story overlay on the HUD: four picture pages "Story1".."Story4", each a rounded card over a
/// soft dim with a little scene drawn from the game's icons (the new nursery, the happy parents,
/// the second room, the road to a new district), the page's typed text and a "tap to continue"
/// hint. Nothing on a page catches a touch, so the play field stays under the player's finger.
/// </summary>
/// <remarks>
/// Canvas units: a 1920×1080 layout, y down, positions from the card's centre. The card keeps
/// clear of the bottom strip, where the house ads and banners show.
/// </remarks>
public static class StoryBuilder
{
    public const string TapToContinueKey = "Tap_to_continue";

    static readonly Vector2 CardOffset = new(0f, -40f);
    static readonly Vector2 CardSize = new(1100f, 700f);
    const float CardRadius = 52f;
    static readonly Vector2 PictureOffset = new(0f, -125f);
    static readonly Vector2 PictureSize = new(1030f, 400f);
    const float PictureRadius = 38f;
    const float GroundHeight = 120f;
    static readonly Vector2 TextOffset = new(0f, 160f);
    static readonly Vector2 TextSize = new(980f, 150f);
    const float TextFontSize = 54f;
    static readonly Vector2 HintOffset = new(0f, 295f);
    static readonly Vector2 HintSize = new(900f, 56f);
    const float HintFontSize = 38f;
    static readonly Color Dim = new(0.1f, 0.08f, 0.2f, 0.35f);
    static readonly Color CloudColor = new(1f, 1f, 1f, 0.9f);

    public static StoryUIController Build(LevelContext ctx, LevelUIController? hud)
    {
        var parent = ctx.HudCanvas?.transform ?? new GameObject("StoryCanvas").transform;
        var root = UIFactory.NewRect("StoryUI", parent).Stretch();
        var story = root.gameObject.AddComponent<StoryUIController>();
        var flags = RemoteConfigsLoader.ABTestRemoteConfig;
        story.AB_Visual_ToggleOn = true;
        story.visualRework = flags.VisualRework;
        story.onboardingRework = flags.OnboardingRework;
        story.removeCV = flags.RemoveCV;
        story.newEnvironments = flags.NewEnvironments;
        story.nurseController = ctx.Nurse?.GetComponent<NurseController>();
        story.cameraController = ctx.Camera?.gameObject.GetComponent<CameraController>();
        story.roomController = ctx.Rooms[0];
        story.levelUIController = hud;

        story.story1 = Page(root.transform, 1, Palette.Rose, Palette.Sky, Palette.Mint, NewNursery);
        story.story2 = Page(root.transform, 2, Palette.Gold, Palette.Lemon, Palette.Green, HappyParents);
        story.story3 = Page(root.transform, 3, Palette.Lavender, Palette.Lilac, Palette.Mint, SecondRoom);
        story.story4 = Page(root.transform, 4, Palette.Blue, Palette.Sky, Palette.Sand, NewDistrict);
        return story;
    }

    /// <summary>One page: the dim, the card, its picture (sky, sun, clouds, ground and the page's scene), the typed text and the hint.</summary>
    static GameObject Page(Transform root, int number, Color accent, Color sky, Color ground, Action<Transform> scene)
    {
        var page = UIFactory.NewRect("Story" + number, root).Stretch();
        Panel(page.transform, "Dim", Dim, 0f).rectTransform.Stretch();

        var card = Panel(page.transform, "Card", Palette.White, CardRadius);
        card.rectTransform.Place(Center, CardOffset, CardSize);
        PopupCard.Style(card, new Color(0f, 0f, 0f, 0.25f), accent, 8f);
        var ct = card.transform;

        var picture = Panel(ct, "Picture", sky, PictureRadius);
        picture.rectTransform.Place(Center, PictureOffset, PictureSize);
        var pt = picture.transform;
        Blob(pt, "Sun", Palette.Gold, new Vector2(-420f, -120f), 130f);
        Blob(pt, "SunCore", Palette.Gold.Shade(0.2f), new Vector2(-420f, -120f), 96f);
        Cloud(pt, new Vector2(300f, -140f));
        Cloud(pt, new Vector2(-120f, -165f));
        var grass = Panel(pt, "Ground", ground, PictureRadius);
        grass.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, 0f), new Vector2(PictureSize.X, GroundHeight));
        scene(pt);

        var text = UIFactory.NewLabel(ct, "Text", "", TextFontSize, Palette.UiText);
        text.rectTransform.Place(Center, TextOffset, TextSize);
        text.bold = true;
        text.wordWrap = true;
        text.autoSize = true;
        text.maxFontSize = TextFontSize;
        text.minFontSize = TextFontSize * 0.6f;
        text.gameObject.AddComponent<MessageStoryTextController>().story = number;

        var hint = UIFactory.NewLabel(ct, StoryUIController.HintName, "", HintFontSize, Palette.Slate);
        hint.rectTransform.Place(Center, HintOffset, HintSize);
        hint.gameObject.AddComponent<TextTranslation>().TranslationKey = TapToContinueKey;
        hint.gameObject.SetActive(false);

        page.gameObject.SetActive(false);
        return page.gameObject;
    }

    // ---- the four scenes, on the picture's centre (the ground's top is at y = 80) ----

    /// <summary>Page 1: the new nursery with two babies at its door, hearts above.</summary>
    static void NewNursery(Transform p)
    {
        Icon(p, "universe_house_heart", new Vector2(0f, -10f), 300f);
        Icon(p, "baby", new Vector2(-260f, 90f), 150f);
        Icon(p, "baby", new Vector2(260f, 90f), 150f);
        Icon(p, "heart", new Vector2(-200f, -110f), 70f);
        Icon(p, "heart", new Vector2(210f, -80f), 56f);
        Icon(p, "star", new Vector2(420f, -20f), 64f);
    }

    /// <summary>Page 2: a parent with a happy baby, coins and stars for a job well done.</summary>
    static void HappyParents(Transform p)
    {
        Icon(p, "person", new Vector2(-140f, 20f), 260f, Palette.Rose);
        Icon(p, "baby", new Vector2(90f, 80f), 170f);
        Icon(p, "heart", new Vector2(-10f, -130f), 84f);
        Icon(p, "coin", new Vector2(300f, 100f), 90f);
        Icon(p, "coin", new Vector2(380f, 60f), 74f);
        Icon(p, "star", new Vector2(330f, -90f), 80f);
        Icon(p, "star", new Vector2(-380f, -40f), 60f);
    }

    /// <summary>Page 3: a second house beside the first, with two helpers in front.</summary>
    static void SecondRoom(Transform p)
    {
        Icon(p, "universe_house_heart", new Vector2(-250f, 0f), 240f);
        Icon(p, "plus", new Vector2(0f, -10f), 100f, Palette.UiPositive);
        Icon(p, "universe_house_heart", new Vector2(250f, -10f), 270f);
        Icon(p, "person", new Vector2(-90f, 110f), 130f, Palette.Blue);
        Icon(p, "person", new Vector2(90f, 110f), 130f, Palette.Lavender);
        Icon(p, "star", new Vector2(410f, -140f), 60f);
    }

    /// <summary>Page 4: the crown of a finished nursery, and the taxi off to the next district.</summary>
    static void NewDistrict(Transform p)
    {
        Icon(p, "crown", new Vector2(-220f, -60f), 210f);
        Icon(p, "car", new Vector2(120f, 60f), 260f);
        Icon(p, "arrow_right", new Vector2(330f, 70f), 90f, Palette.UiAccent);
        Icon(p, "globe", new Vector2(440f, -40f), 140f);
        Icon(p, "star", new Vector2(-400f, 20f), 60f);
        Icon(p, "star", new Vector2(-60f, -150f), 50f);
    }

    /// <summary>One icon of the scene; the one-colour symbols (people, signs) take <paramref name="tint"/>.</summary>
    static void Icon(Transform parent, string icon, Vector2 at, float size, Color? tint = null) =>
        UIFactory.NewIcon(parent, icon, icon, tint).rectTransform.Place(Center, at, new Vector2(size, size));

    static void Cloud(Transform parent, Vector2 at)
    {
        Blob(parent, "Cloud", CloudColor, at, 90f);
        Blob(parent, "Cloud", CloudColor, at + new Vector2(-60f, 15f), 64f);
        Blob(parent, "Cloud", CloudColor, at + new Vector2(60f, 15f), 70f);
    }

    static void Blob(Transform parent, string name, Color color, Vector2 at, float size) =>
        Panel(parent, name, color, size * 0.5f).rectTransform.Place(Center, at, new Vector2(size, size));

    static Image Panel(Transform parent, string name, Color color, float radius)
    {
        var image = UIFactory.NewPanel(parent, name, color, radius);
        image.raycastTarget = false;
        return image;
    }
}
