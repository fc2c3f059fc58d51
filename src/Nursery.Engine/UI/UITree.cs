using System.Numerics;

namespace Nursery.Engine.UI;

/// <summary>
/// Walks the live canvases (lowest sorting order first) depth first, parents before children,
/// and lists every rect in draw order. The pointer is tested from the end of the list, so the
/// last drawn catcher under it wins.
/// </summary>
internal sealed class UITree
{
    public readonly List<UINode> Nodes = new(256);

    public void Build(List<Canvas> sortedCanvases)
    {
        Nodes.Clear();
        for (int i = 0; i < sortedCanvases.Count; i++)
        {
            var c = sortedCanvases[i];
            if (c.IsDestroyed || !c.Live || !c.isRootCanvas) continue;
            Visit(c.transform, c.scaleFactor, -1, 1f, true, true, 1f, Vector2.Zero);
        }
    }

    void Visit(Transform t, float px, int handler, float alpha, bool interactable, bool blocks, float k, Vector2 o)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy) return;
        RectTransform? rt = null;
        Graphic? graphic = null;
        Selectable? selectable = null;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case RectTransform r when !r.IsDestroyed:
                    rt = r;
                    break;
                case Graphic g when g.Live:
                    graphic ??= g;
                    break;
                case Selectable s when s.Live:
                    selectable ??= s;
                    break;
                case CanvasGroup cg when cg.Live:
                    alpha *= cg.alpha;
                    interactable &= cg.interactable;
                    blocks &= cg.blocksRaycasts;
                    break;
            }
        }

        if (rt is not null)
        {
            var rect = rt.GetCanvasRect().Scaled(px);
            int index = Nodes.Count;
            if (selectable is not null)
            {
                handler = index;
                float vs = selectable.visualScale;
                if (vs != 1f)
                {
                    // shrink about the control's centre, in the space its ancestors already shrank
                    o += k * rect.center * (1f - vs);
                    k *= vs;
                }
            }
            var s = rt.accumulatedScale;
            Nodes.Add(new UINode
            {
                Rect = rt,
                Graphic = graphic,
                Selectable = selectable,
                ScreenRect = rect,
                Alpha = alpha,
                Interactable = interactable,
                BlocksRaycasts = blocks,
                Handler = handler,
                UnitScale = px * MathF.Min(MathF.Abs(s.X), MathF.Abs(s.Y)),
                DrawScale = k,
                DrawOffset = o,
            });
        }

        var children = t.Children;
        for (int i = 0; i < children.Count; i++)
            Visit(children[i], px, handler, alpha, interactable, blocks, k, o);
    }

    /// <summary>Index of the top-most node that catches the pointer at <paramref name="p"/>, or −1.</summary>
    public int HitTest(Vector2 p)
    {
        for (int i = Nodes.Count - 1; i >= 0; i--)
        {
            var n = Nodes[i];
            if (n.CatchesPointer && n.ScreenRect.Contains(p) && !n.Rect.IsDestroyed) return i;
        }
        return -1;
    }

    /// <summary>The live, interactable control that handles a hit on node <paramref name="hit"/>, if any.</summary>
    public Selectable? HandlerOf(int hit)
    {
        if (hit < 0) return null;
        int h = Nodes[hit].Handler;
        if (h < 0) return null;
        var n = Nodes[h];
        var s = n.Selectable;
        return s is not null && n.Interactable && s.Live && s.interactable ? s : null;
    }
}
