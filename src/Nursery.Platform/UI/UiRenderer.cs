using Nursery.Engine;
using Nursery.Engine.UI;
using Raylib_cs;
using Image = Nursery.Engine.UI.Image;

namespace Nursery.Platform.UI;

/// <summary>
/// Draws a world's screen UI over the frame: every live canvas in sorting order, each element
/// in hierarchy order, then the movement sticks being dragged. Call between BeginDrawing and
/// EndDrawing, after the 3D pass.
/// </summary>
public sealed class UiRenderer
{
    readonly List<UIDrawItem> _items = new(256);
    readonly LabelPainter _labels;

    public UiRenderer(ITextDrawer? text = null) => _labels = new LabelPainter(text ?? new RaylibTextDrawer());

    /// <summary>The font labels are drawn with (the bundled font set once it is loaded).</summary>
    public ITextDrawer Text
    {
        get => _labels.Text;
        set => _labels.Text = value;
    }

    public void Draw(World world)
    {
        var ui = UISystem.For(world);
        _items.Clear();
        ui.CollectDrawables(_items);
        for (int i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            if (item.alpha <= 0.002f || item.rect.width <= 0f || item.rect.height <= 0f) continue;
            bool turned = item.rotation != 0f;
            if (turned) BeginTurn(item);
            switch (item.element)
            {
                case Image img:
                    ImagePainter.Draw(item, img);
                    break;
                case UILabel label:
                    _labels.Draw(item, label);
                    break;
                case Toggle toggle:
                    ControlPainter.DrawToggle(item, toggle);
                    break;
                case Slider slider:
                    ControlPainter.DrawSlider(item, slider);
                    break;
            }
            if (turned) Rlgl.PopMatrix();
        }

        var sticks = ui.sticks;
        for (int i = 0; i < sticks.Count; i++)
        {
            var s = sticks[i];
            if (s.isActiveAndEnabled && s.IsDragging && s.Visible) ControlPainter.DrawStick(s);
        }
    }

    /// <summary>Turns what follows about the item's centre (scissored fills stay unturned).</summary>
    static void BeginTurn(in UIDrawItem item)
    {
        var c = item.rect.center;
        Rlgl.DrawRenderBatchActive();
        Rlgl.PushMatrix();
        Rlgl.Translatef(c.X, c.Y, 0f);
        Rlgl.Rotatef(item.rotation, 0f, 0f, 1f);
        Rlgl.Translatef(-c.X, -c.Y, 0f);
    }
}
