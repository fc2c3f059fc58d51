using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Rendering;

namespace Nursery.Game.Visuals;

/// <summary>
/// The vending machine: a tall coral cabinet facing −z with a lit sign on top, a glass front
/// showing three shelves of drinks, a side panel with a coin slot and buttons, and a pick-up
/// flap at the foot. Its stock label floats above the sign. About 1.1 wide, 2 tall, 0.8 deep.
/// </summary>
public static class VendingMachineModel
{
    public const int Rows = 3, PerRow = 4;

    /// <summary>What the machine's handler drives: its stock label and its drinks, in shelf order (top left first).</summary>
    public readonly record struct Parts(Transform Visual, WorldLabel Stock, List<GameObject> Bottles);

    static readonly Color Body = Color.Hex("#E8505B");
    static readonly Color Trim = Color.Hex("#B83242");
    static readonly Color Glass = Color.Hex("#CFEAF7");
    static readonly Color Shelf = Color.Hex("#F4F6FA");
    static readonly Color[] Drinks = { Palette.Sky, Palette.Mint, Palette.Lemon, Palette.Pink };

    const float Width = 1.1f, Height = 1.95f, Depth = 0.8f;
    const float FrontZ = -Depth * 0.5f;

    public static Parts Build(Transform parent, Vector3 pos)
    {
        var t = ModelKit.Pivot(parent, "VendingMachineModel", pos);
        ModelKit.Part(t, "Cabinet", MeshShape.Box, new Vector3(0f, Height * 0.5f + 0.05f, 0f), new Vector3(Width, Height, Depth), Body, shadow: true);
        ModelKit.Box(t, "Plinth", new Vector3(0f, 0.05f, 0f), new Vector3(Width - 0.06f, 0.1f, Depth - 0.06f), Palette.Ink);
        ModelKit.Box(t, "TopTrim", new Vector3(0f, Height + 0.06f, 0f), new Vector3(Width + 0.04f, 0.06f, Depth + 0.04f), Trim);

        // the lit sign across the top of the front
        ModelKit.Part(t, "Sign", MeshShape.Box, new Vector3(0f, 1.78f, FrontZ - 0.01f), new Vector3(Width - 0.12f, 0.26f, 0.02f), Palette.Glow(Palette.Lemon));
        ModelKit.Box(t, "SignDrop", new Vector3(-0.3f, 1.78f, FrontZ - 0.025f), new Vector3(0.09f, 0.14f, 0.01f), Palette.Sky);
        ModelKit.Box(t, "SignWave", new Vector3(0.08f, 1.78f, FrontZ - 0.025f), new Vector3(0.5f, 0.05f, 0.01f), Trim);

        // the window with its shelves and drinks (left three quarters of the front)
        const float windowX = -0.12f, windowW = 0.72f, windowBottom = 0.55f, windowTop = 1.6f;
        ModelKit.Box(t, "WindowBack", new Vector3(windowX, (windowBottom + windowTop) * 0.5f, FrontZ - 0.005f), new Vector3(windowW, windowTop - windowBottom, 0.02f), Shelf);
        var bottles = new List<GameObject>(Rows * PerRow);
        float rowPitch = (windowTop - windowBottom) / Rows;
        for (int row = 0; row < Rows; row++)
        {
            float y = windowTop - rowPitch * (row + 1) + 0.02f;
            ModelKit.Box(t, "Shelf" + row, new Vector3(windowX, y - 0.015f, FrontZ - 0.07f), new Vector3(windowW, 0.03f, 0.14f), Palette.Slate);
            for (int i = 0; i < PerRow; i++)
            {
                float x = windowX - windowW * 0.5f + windowW * (i + 0.5f) / PerRow;
                var drink = ModelKit.Pivot(t, "Bottle" + (row * PerRow + i), new Vector3(x, y, FrontZ - 0.08f));
                drink.localScale = new Vector3(1.3f, 1.4f, 1.3f);
                BottleModel.Build(drink, "bottle", Palette.Milk, Drinks[(row + i) % Drinks.Length]);
                bottles.Add(drink.gameObject);
            }
        }
        ModelKit.Part(t, "Glass", MeshShape.Box, new Vector3(windowX, (windowBottom + windowTop) * 0.5f, FrontZ - 0.16f), new Vector3(windowW + 0.04f, windowTop - windowBottom + 0.04f, 0.01f),
            Glass.WithAlpha(0.25f));
        ModelKit.Box(t, "WindowFrameTop", new Vector3(windowX, windowTop + 0.03f, FrontZ - 0.08f), new Vector3(windowW + 0.08f, 0.05f, 0.17f), Trim);
        ModelKit.Box(t, "WindowFrameBottom", new Vector3(windowX, windowBottom - 0.03f, FrontZ - 0.08f), new Vector3(windowW + 0.08f, 0.05f, 0.17f), Trim);

        // the side panel: a little screen, buttons and the coin slot
        const float panelX = 0.4f;
        ModelKit.Box(t, "Panel", new Vector3(panelX, 1.08f, FrontZ - 0.01f), new Vector3(0.2f, 1.0f, 0.02f), Palette.Ink);
        ModelKit.Part(t, "Screen", MeshShape.Box, new Vector3(panelX, 1.46f, FrontZ - 0.025f), new Vector3(0.14f, 0.1f, 0.01f), Palette.Glow(Palette.Mint));
        for (int i = 0; i < 4; i++)
            ModelKit.Part(t, "Key" + i, MeshShape.Box, new Vector3(panelX, 1.3f - i * 0.09f, FrontZ - 0.03f), new Vector3(0.1f, 0.05f, 0.02f), Drinks[i]);
        ModelKit.Box(t, "CoinSlot", new Vector3(panelX, 0.88f, FrontZ - 0.03f), new Vector3(0.03f, 0.09f, 0.02f), Palette.Gold);

        // the pick-up flap at the foot
        ModelKit.Box(t, "Flap", new Vector3(-0.12f, 0.3f, FrontZ - 0.015f), new Vector3(0.7f, 0.2f, 0.03f), Palette.Ink);
        ModelKit.Box(t, "FlapLip", new Vector3(-0.12f, 0.39f, FrontZ - 0.035f), new Vector3(0.72f, 0.03f, 0.02f), Palette.Slate);

        var label = ModelKit.Pivot(t, "StockText", new Vector3(0f, Height + 0.45f, 0f)).gameObject.AddComponent<WorldLabel>();
        label.fontSize = 0.42f;
        label.color = Palette.White;
        label.outlineColor = Trim;
        label.outlineWidth = 0.08f;
        label.faceCamera = true;
        return new Parts(t, label, bottles);
    }
}
