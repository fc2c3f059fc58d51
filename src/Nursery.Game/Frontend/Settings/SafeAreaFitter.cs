using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.UI;

namespace Nursery.Game.Frontend.Settings;

/// <summary>
/// Keeps a full-screen rect inside the device's safe area (clear of notches and rounded corners)
/// by anchoring it to that area as fractions of the screen, once at start. On a desktop the safe
/// area is the whole window, so the rect spans it all.
/// </summary>
public sealed class SafeAreaFitter : Behaviour
{
    protected override void Start()
    {
        var rect = GetComponent<RectTransform>();
        if (rect is null) return;
        Fit(rect, DeviceSafeArea(), new Vector2(Screen.width, Screen.height));
    }

    /// <summary>The area free of the device's cut-outs, in window pixels (origin top-left): the whole window here.</summary>
    public static UIRect DeviceSafeArea() => new(0f, 0f, Screen.width, Screen.height);

    /// <summary>Anchors <paramref name="rect"/> to <paramref name="safeArea"/> within a screen of <paramref name="screenSize"/> pixels.</summary>
    public static void Fit(RectTransform rect, UIRect safeArea, Vector2 screenSize)
    {
        float w = MathF.Max(screenSize.X, 1f), h = MathF.Max(screenSize.Y, 1f);
        rect.anchorMin = new Vector2(safeArea.x / w, safeArea.y / h);
        rect.anchorMax = new Vector2((safeArea.x + safeArea.width) / w, (safeArea.y + safeArea.height) / h);
    }
}
