using System.Numerics;
using Nursery.Engine.Input;
using Nursery.Engine.UI;

namespace Nursery.Engine.Tests.UI;

/// <summary>A world with a screen and a frame step that runs input and the UI pass the way the frame does.</summary>
internal sealed class UIFixture
{
    public readonly World World;
    float _time;

    public UIFixture(int width = 1920, int height = 1080)
    {
        World = new World().MakeCurrent();
        World.Input.SetScreenSize(width, height);
    }

    /// <summary>Rects equal to three decimals (layout works in floats).</summary>
    public static void AssertRect(UIRect expected, UIRect actual)
    {
        Assert.Equal(expected.x, actual.x, 3);
        Assert.Equal(expected.y, actual.y, 3);
        Assert.Equal(expected.width, actual.width, 3);
        Assert.Equal(expected.height, actual.height, 3);
    }

    public InputState Input => World.Input;
    public UISystem UI => UISystem.For(World);

    public void Frame()
    {
        _time += 1f / 60f;
        World.Input.BeginFrame(_time);
        UISystem.BeginFrame(World);
        World.Input.EndFrame();
    }

    public void Mouse(float x, float y, bool down)
    {
        Input.FeedMouse(new Vector2(x, y), down);
        Frame();
    }

    public void Click(float x, float y)
    {
        Mouse(x, y, true);
        Mouse(x, y, false);
    }

    public Canvas Canvas(int sortingOrder = 0) => UIFactory.NewCanvas("Canvas", sortingOrder);

    /// <summary>A panel placed by its top-left corner (anchor and pivot top-left).</summary>
    public static Image Panel(Transform parent, string name, float x, float y, float w, float h)
    {
        var img = UIFactory.NewPanel(parent, name, Color.white);
        img.rectTransform.Place(Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
        return img;
    }

    public static Button ButtonAt(Transform parent, string name, float x, float y, float w, float h)
    {
        var b = UIFactory.NewButton(parent, name, Color.white);
        b.rectTransform.Place(Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
        return b;
    }
}
