using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Rendering;
using Nursery.Platform.Text;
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

    float[] _sortKey = new float[32];
    int[] _order = new int[32];
    Vector2[] _pixel = new Vector2[32];
    float[] _size = new float[32];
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
        int n = 0;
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
            if (depth <= view.Camera.nearClipPlane || !view.ToWindow(p, out var px)) continue;
            float size = label.fontSize * MathF.Abs(t.lossyScale.Y) * view.PixelsPerUnitAtOne / depth;
            if (size < 3f || size > view.Height * 2f) continue;
            if (px.X < -view.Width || px.X > 2 * view.Width || px.Y < -size * 4 || px.Y > view.Height + size * 4) continue;
            _sortKey[n] = -depth;
            _order[n] = i;
            _pixel[i] = px;
            _size[i] = size;
            n++;
        }
        if (n > 1) Array.Sort(_sortKey, _order, 0, n);
        _facing = n;
        stats.Labels += n + _flat.Count;
    }

    /// <summary>The labels facing the camera, farthest first, over whatever is drawn.</summary>
    public void DrawFacing()
    {
        for (int k = 0; k < _facing; k++)
        {
            int i = _order[k];
            var label = _labels![i];
            float size = _size[i];
            _text.Draw(label, _pixel[i], size, size * label.outlineWidth);
        }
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
        Array.Resize(ref _pixel, n);
        Array.Resize(ref _size, n);
    }
}
