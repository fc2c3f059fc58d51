/*
 * Turns the world's registered renderers and shadows into the instance data and draw commands that
 * the passes then run. `CollectRenderers` and `CollectShadows` cull against the view and fill
 * batches or the see-through arrays, `SortTransparent` orders the latter by distance, and
 * `EmitCommands` copies everything into `_instances` and appends to `_commands`. `Draw` must call
 * them in that order, after clearing both and before uploading the instances. Command order is a
 * contract: `DrawPasses` finds each pass only by the counts recorded here.
 */
using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Rendering;

namespace Nursery.Platform.Rendering;

public sealed partial class SceneRenderer
{
    static readonly Color ShadowTint = new(0.13f, 0.11f, 0.22f);

    /// <summary>
    /// Below this radius on screen (pixels) a mesh's coarser copy is drawn, and below a third of it
    /// the coarser copy's own. Software GL pays some 150 ns per triangle, so this is most of the
    /// difference between a full level at 60 FPS and at 20.
    /// </summary>
    const float LowDetailPixels = 48f;

    /// <summary>
    /// Batches stay here between frames with their count reset; `_activeBatches` lists those
    /// holding instances this frame.
    /// </summary>
    readonly Dictionary<BatchKey, DrawBatch> _batches = new();
    readonly List<DrawBatch> _activeBatches = new();
    readonly DrawBatch _shadowBatch = new(new BatchKey(null!, 0, "blob", Vector2.One));

    // see-through instances: data, sort keys and batch of each, sorted by distance at the end
    float[] _tData = new float[64 * InstanceLayout.Floats];
    /// <summary>
    /// Sorting reorders only this array and `_tOrder`. `_tData` and `_tKey` stay in insertion
    /// order, so after the sort they must be read through `_tOrder`.
    /// </summary>
    float[] _tSortKey = new float[64];
    int[] _tOrder = new int[64];
    BatchKey[] _tKey = new BatchKey[64];
    int _tCount;

    void CollectRenderers(RenderRegistry registry, in SceneView view, ref SceneStats stats)
    {
        // Counts must drop to zero before the list is cleared: `BatchFor` lists a batch only when
        // its count is zero, so a stale count would keep it from being drawn.
        foreach (var b in _activeBatches) b.Count = 0;
        _activeBatches.Clear();
        _tCount = 0;
        var frustum = Frustum.From(view.ViewProjection);
        // detail follows the pixels of the picture the scene is drawn into, not the window's
        float pixelsPerUnit = view.PixelsPerUnitAtOne * SceneScale;
        var list = registry.renderers;
        for (int i = 0; i < list.Count; i++)
        {
            var r = list[i];
            r.GetWorldSphere(out var centre, out float radius);
            if (!frustum.SphereVisible(centre, radius))
            {
                stats.Culled++;
                continue;
            }
            float depth = view.Depth(centre);
            // The depth floor avoids dividing by zero and gives a centre at or behind the camera a
            // huge pixel size, hence full detail.
            var mesh = LevelOfDetail(r.mesh, radius * pixelsPerUnit / MathF.Max(depth, 0.01f));
            if (mesh.indices.Length == 0) continue;
            var model = r.transform.localToWorldMatrix;
            // A negative determinant means the scale flips the winding. It is part of the key
            // because the cull face can't change within one instanced draw.
            bool mirrored = Determinant3(model) < 0f;
            int subMeshes = mesh.subMeshCount;
            for (int s = 0; s < subMeshes; s++)
            {
                var m = r.MaterialFor(s);
                var c = m.color;
                if (c.a <= 0.001f) continue;
                var key = new BatchKey(mesh, s, m.texture, m.textureTiling, mirrored);
                if (m.isTransparent) AddTransparent(key, model, m, r.outline, depth);
                else
                {
                    var batch = BatchFor(key);
                    batch.Add(model, c, m.emission, m.unlit, r.outline);
                }
            }
            stats.Objects++;
        }
    }

    /// <summary>The coarsest copy of <paramref name="mesh"/> that still suits <paramref name="pixels"/> of radius on screen.</summary>
    static Mesh LevelOfDetail(Mesh mesh, float pixels)
    {
        // With limits of 48, 16 and 5.3 pixels, a radius of 20 takes the first coarser copy (20 <
        // 48) and stops there (20 >= 16).
        float limit = LowDetailPixels;
        while (mesh.lowDetail is { } low && pixels < limit)
        {
            mesh = low;
            limit *= 1f / 3f;
        }
        return mesh;
    }

    static float Determinant3(in Matrix4x4 m) =>
        m.M11 * (m.M22 * m.M33 - m.M23 * m.M32) - m.M12 * (m.M21 * m.M33 - m.M23 * m.M31) + m.M13 * (m.M21 * m.M32 - m.M22 * m.M31);

    DrawBatch BatchFor(in BatchKey key)
    {
        if (!_batches.TryGetValue(key, out var batch))
        {
            batch = new DrawBatch(key);
            _batches[key] = batch;
        }
        // The caller must add an instance straight away; a second call on a still empty batch
        // would list it twice.
        if (batch.Count == 0) _activeBatches.Add(batch);
        return batch;
    }

    void AddTransparent(in BatchKey key, in Matrix4x4 model, Material m, float outline, float depth)
    {
        if (_tCount == _tSortKey.Length)
        {
            int n = _tCount * 2;
            Array.Resize(ref _tData, n * InstanceLayout.Floats);
            Array.Resize(ref _tSortKey, n);
            Array.Resize(ref _tOrder, n);
            Array.Resize(ref _tKey, n);
        }
        InstanceLayout.Write(_tData, _tCount * InstanceLayout.Floats, model, m.color, m.emission, m.unlit, outline);
        // Negated because the sort ascends: depths 2 and 9 become -2 and -9, so 9 is drawn first.
        _tSortKey[_tCount] = -depth;           // farthest first
        _tOrder[_tCount] = _tCount;
        _tKey[_tCount] = key;
        _tCount++;
    }

    void SortTransparent()
    {
        // `Array.Sort` is not stable, so instances of equal depth, such as the sub-meshes of one
        // renderer, may come out in either order.
        if (_tCount > 1) Array.Sort(_tSortKey, _tOrder, 0, _tCount);
    }

    void CollectShadows(RenderRegistry registry, in SceneView view, ref SceneStats stats)
    {
        _shadowBatch.Count = 0;
        var frustum = Frustum.From(view.ViewProjection);
        var list = registry.shadows;
        for (int i = 0; i < list.Count; i++)
        {
            var s = list[i];
            var t = s.transform;
            var p = t.position;
            float height = MathF.Max(0f, p.Y - s.groundHeight);
            // At height 1 with a fade height of 2, fade is 0.5: opacity halves and the diameter
            // shrinks to 0.8 of its full size. A fade height of zero or less turns fading off.
            float fade = s.fadeHeight > 0f ? MathX.Clamp01(height / s.fadeHeight) : 0f;
            float alpha = s.opacity * (1f - fade);
            if (alpha <= 0.004f) continue;
            var scale = t.lossyScale;
            float diameter = 2f * s.radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z)) * (1f - 0.4f * fade);
            // Lifted slightly so the shadow doesn't fight the ground for depth.
            var centre = new Vector3(p.X, s.groundHeight + 0.015f, p.Z);
            if (!frustum.SphereVisible(centre, diameter)) continue;
            var model = Matrix4x4.CreateScale(diameter, 1f, diameter) * Matrix4x4.CreateTranslation(centre);
            _shadowBatch.Add(model, ShadowTint.WithAlpha(alpha), Color.black, unlit: true);
            stats.Shadows++;
        }
    }

    /// <summary>Lays the frame's instances out in draw order and records one command per run.</summary>
    void EmitCommands(ref SceneStats stats)
    {
        foreach (var b in _activeBatches) AddCommand(b.Key, _instances.AppendRange(b.Data, b.Count), b.Count, ref stats);
        _opaqueCommands = _commands.Count;

        // The batch's own key has a null mesh, so a key with the real one is built here.
        if (_shadowBatch.Count > 0)
            AddCommand(new BatchKey(_shadowMesh, 0, "blob", Vector2.One), _instances.AppendRange(_shadowBatch.Data, _shadowBatch.Count), _shadowBatch.Count, ref stats);
        _shadowCommands = _commands.Count - _opaqueCommands;

        // Only neighbours with equal keys merge, since regrouping would break the back-to-front
        // order: keys A A B A give three commands of 2, 1 and 1 instances.
        int runStart = -1, runFirst = 0;
        for (int i = 0; i < _tCount; i++)
        {
            int e = _tOrder[i];
            int at = _instances.Append();
            Array.Copy(_tData, e * InstanceLayout.Floats, _instances.Data, at, InstanceLayout.Floats);
            if (runStart >= 0 && _tKey[_tOrder[runStart]] == _tKey[e]) continue;
            if (runStart >= 0) AddCommand(_tKey[_tOrder[runStart]], runFirst, i - runStart, ref stats);
            runStart = i;
            runFirst = _instances.Count - 1;
        }
        if (runStart >= 0) AddCommand(_tKey[_tOrder[runStart]], runFirst, _tCount - runStart, ref stats);
        _transparentCommands = _commands.Count - _opaqueCommands - _shadowCommands;

        var quad = Mesh.Primitive(MeshShape.Quad);
        // These need no count of their own: `DrawPasses` treats whatever follows the see-through
        // commands as billboards.
        foreach (var b in _billboards.Active)
            AddCommand(b.Key with { Mesh = quad }, _instances.AppendRange(b.Data, b.Count), b.Count, ref stats);
    }

    void AddCommand(in BatchKey key, int first, int count, ref SceneStats stats)
    {
        var gpu = _meshes.Get(key.Mesh);
        var (start, indexCount) = key.Mesh.SubMesh(key.SubMesh);
        _commands.Add(new DrawCommand(gpu, start, indexCount, _textures.IdFor(key.Texture), key.Tiling, first, count, key.Mirrored));
        stats.DrawCalls++;
        stats.Instances += count;
        stats.Triangles += count * (indexCount / 3);
    }
}
