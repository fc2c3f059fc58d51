using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Rendering;
using Nursery.Engine.UI;
using Nursery.Platform.Text;
using Nursery.Platform.UI;
using Raylib_cs;

namespace Nursery.Platform.Rendering;

/// <summary>
/// Draws world labels over the 3D scene. Labels facing the camera are drawn flat on the screen
/// at their projected point, sized by distance, farthest first; others are drawn in their
/// object's plane with the scene's depth, so walls hide them. <see cref="Collect"/> sorts them
/// out once a frame; the two kinds are then drawn apart, the ones in a plane while the scene's
/// depth is still bound.
/// </summary>
internal sealed class WorldLabelRenderer
{
    /// <summary>Pixel height labels in the world plane are laid out at before scaling into place.</summary>
    const float WorldLayoutSize = 48f;

    /// <summary>Gap kept between a label and the window's edge or a keep-out rect, in pixels.</summary>
    const float EdgeMargin = 6f;
    /// <summary>Room for the arrow beside a label waiting at the edge, as a share of its line height.</summary>
    const float ArrowShare = 0.55f;
    /// <summary>Line height limits of a label kept on screen, as shares of the window's height (far objects stay legible).</summary>
    const float KeptMinShare = 0.022f, KeptMaxShare = 0.09f, KeptEdgeShare = 0.05f;
    /// <summary>How far past the window's edges a kept label's object may be and still wait at the edge, as a share of its height.</summary>
    const float KeptReachShare = 0.45f;

    float[] _sortKey = new float[32];
    int[] _order = new int[32];
    float[] _size = new float[32];
    Vector2[] _arrow = new Vector2[32];
    UIRect[] _box = new UIRect[32];
    UIRect[] _kept = new UIRect[32];
    UIRect[] _keepOut = new UIRect[4];
    readonly List<WorldLabel> _flat = new();
    readonly LabelText _text = new();

    public FontSet? Fonts
    {
        get => _text.Fonts;
        set => _text.Fonts = value;
    }

    int _facing;
    RenderList<WorldLabel>? _labels;

    /// <summary>This frame's labels: which lie in a plane, and where and how large the facing ones go.</summary>
    public void Collect(RenderRegistry registry, in SceneView view, ref SceneStats stats)
    {
        _flat.Clear();
        _facing = 0;
        var labels = _labels = registry.labels;
        if (labels.Count == 0) return;
        if (_sortKey.Length < labels.Count) Grow(labels.Count);
        int keepOuts = CollectKeepOuts(registry);
        var screen = new UIRect(0f, 0f, view.Width, view.Height);
        int n = 0, kept = 0;
        for (int i = 0; i < labels.Count; i++)
        {
            var label = labels[i];
            if (string.IsNullOrEmpty(label.text) || label.color.a <= 0.001f) continue;
            if (!label.faceCamera)
            {
                _flat.Add(label);
                continue;
            }
            var t = label.transform;
            var p = t.position;
            float depth = view.Depth(p);
            bool keep = label.keepOnScreen;
            var px = Vector2.Zero;
            bool behind = depth <= view.Camera.nearClipPlane || !view.ToWindow(p, out px);
            float size = label.fontSize * MathF.Abs(t.lossyScale.Y) * view.PixelsPerUnitAtOne / MathF.Max(depth, view.Camera.nearClipPlane);
            if (keep)
            {
                // one legible size for prices, a smaller one for those waiting at an edge
                float most = screen.Contains(px) ? KeptMaxShare : KeptEdgeShare;
                size = Math.Clamp(size, view.Height * KeptMinShare, view.Height * most);
            }
            if (size < 3f || size > view.Height * 2f) continue;
            if (!keep && (behind || px.X < -view.Width || px.X > 2 * view.Width || px.Y < -size * 4 || px.Y > view.Height + size * 4)) continue;
            var box = _text.Box(label, px, size);
            var spot = WorldLabelPlacement.Place(box, px, behind, keep, screen, EdgeMargin, size * ArrowShare, view.Height * KeptReachShare,
                _keepOut.AsSpan(0, keepOuts));
            if (!spot.Visible) continue;
            var placed = spot.Box;
            if (keep)
            {
                placed = WorldLabelPlacement.Separate(placed, spot.Arrow, _kept.AsSpan(0, kept), EdgeMargin);
                _kept[kept++] = placed;
            }
            _sortKey[n] = -depth;
            _order[n] = i;
            _size[i] = size;
            _arrow[i] = spot.Arrow;
            _box[i] = placed;
            n++;
        }
        if (n > 1) Array.Sort(_sortKey, _order, 0, n);
        _facing = n;
        stats.Labels += n + _flat.Count;
    }

    int CollectKeepOuts(RenderRegistry registry)
    {
        var list = registry.labelKeepOuts;
        if (_keepOut.Length < list.Count) Array.Resize(ref _keepOut, Math.Max(list.Count, _keepOut.Length * 2));
        int n = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var r = list[i].ScreenRect;
            if (r.width > 0f && r.height > 0f) _keepOut[n++] = r;
        }
        return n;
    }

    /// <summary>The labels facing the camera, farthest first, over whatever is drawn.</summary>
    public void DrawFacing()
    {
        for (int k = 0; k < _facing; k++)
        {
            int i = _order[k];
            var label = _labels![i];
            float size = _size[i];
            _text.Draw(label, _box[i], size, size * label.outlineWidth);
            if (_arrow[i] != Vector2.Zero) DrawArrow(label, _box[i], _arrow[i], size * ArrowShare);
        }
    }

    /// <summary>A small triangle just outside the box, pointing the way to the label's object.</summary>
    static void DrawArrow(WorldLabel label, UIRect box, Vector2 dir, float room)
    {
        var c = box.center;
        float hx = box.width * 0.5f, hy = box.height * 0.5f;
        float extent = MathF.Min(MathF.Abs(dir.X) > 1e-4f ? hx / MathF.Abs(dir.X) : float.MaxValue, MathF.Abs(dir.Y) > 1e-4f ? hy / MathF.Abs(dir.Y) : float.MaxValue);
        var side = new Vector2(-dir.Y, dir.X);
        var tip = c + dir * (extent + room * 0.95f);
        var baseCentre = c + dir * (extent + room * 0.2f);
        var outline = label.outlineColor.a > 0.001f ? label.outlineColor : Nursery.Engine.Color.black;
        Shapes.Triangle(tip + dir * 2.5f, baseCentre + side * (room * 0.5f + 2.5f) - dir * 1.5f, baseCentre - side * (room * 0.5f + 2.5f) - dir * 1.5f, RenderColors.ToRaylib(outline));
        Shapes.Triangle(tip, baseCentre + side * (room * 0.5f), baseCentre - side * (room * 0.5f), RenderColors.ToRaylib(label.color));
    }

    /// <summary>The labels lying in their object's plane, tested against the scene's depth.</summary>
    public void DrawInPlane(in SceneView view)
    {
        if (_flat.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        // Raylib keeps matrices transposed from ours (column-vector)
        Rlgl.MultMatrixf(Matrix4x4.Transpose(view.Projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(view.View));
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();

        float k = 1f / WorldLayoutSize;
        foreach (var label in _flat)
        {
            // text is laid out in pixels, y down; the object's plane has y up
            var model = Matrix4x4.CreateScale(k * label.fontSize, -k * label.fontSize, 1f) * label.transform.localToWorldMatrix;
            Rlgl.PushMatrix();
            Rlgl.MultMatrixf(Matrix4x4.Transpose(model));
            _text.Draw(label, Vector2.Zero, WorldLayoutSize, WorldLayoutSize * label.outlineWidth);
            Rlgl.PopMatrix();
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    void Grow(int count)
    {
        int n = Math.Max(count, _sortKey.Length * 2);
        Array.Resize(ref _sortKey, n);
        Array.Resize(ref _order, n);
        Array.Resize(ref _size, n);
        Array.Resize(ref _arrow, n);
        Array.Resize(ref _box, n);
        Array.Resize(ref _kept, n);
    }
}
