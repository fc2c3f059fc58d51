using System.Numerics;

namespace Nursery.Engine.Rendering;

/// <summary>
/// Draws a mesh (a built-in shape or one built in code) at its object's transform with one
/// material per sub-mesh. Materials are shared until written through <see cref="material"/> or
/// <see cref="materials"/>, which first give this renderer its own copies, so a tint on one
/// object never changes another; copies made by Instantiate share their template's materials
/// the same way.
/// </summary>
public sealed class MeshRenderer : Behaviour, IRenderSlot
{
    MeshShape _shape = MeshShape.Box;
    Mesh? _customMesh;
    Material[] _materials = [new Material("Default")];
    ulong _ownedMask;            // bit i: _materials[i] is this renderer's own copy

    // world bounding sphere, rebuilt when the transform or the mesh changed
    int _sphereTransformVersion = -1, _sphereMeshVersion = -1;
    Vector3 _sphereCentre;
    float _sphereRadius;

    int _renderSlot = -1;
    int IRenderSlot.RenderSlot { get => _renderSlot; set => _renderSlot = value; }

    /// <summary>The built-in shape drawn, or <see cref="MeshShape.Custom"/> when a code-built mesh is set.</summary>
    public MeshShape shape
    {
        get => _shape;
        set
        {
            if (value == MeshShape.Custom && _customMesh is null) throw new ArgumentException("set mesh to a built mesh instead");
            _shape = value;
            if (value != MeshShape.Custom) _customMesh = null;
        }
    }

    /// <summary>The geometry drawn. Setting a code-built mesh switches <see cref="shape"/> to Custom.</summary>
    public Mesh mesh
    {
        get => _customMesh ?? Mesh.Primitive(_shape);
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _customMesh = value;
            _shape = MeshShape.Custom;
        }
    }

    /// <summary>The first material, possibly shared with other renderers. Assigning shares it.</summary>
    public Material sharedMaterial
    {
        get => _materials[0];
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _materials[0] = value;
            _ownedMask &= ~1ul;
        }
    }

    /// <summary>This renderer's own first material, copied from the shared one on first use.</summary>
    public Material material
    {
        get => Own(0);
        set => sharedMaterial = value;
    }

    /// <summary>All materials (a fresh array; elements may be shared). Assigning shares them.</summary>
    public Material[] sharedMaterials
    {
        get => (Material[])_materials.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Length == 0) throw new ArgumentException("a renderer needs at least one material");
            foreach (var m in value) ArgumentNullException.ThrowIfNull(m);
            _materials = (Material[])value.Clone();
            _ownedMask = 0;
        }
    }

    /// <summary>This renderer's own copies of all its materials.</summary>
    public Material[] materials
    {
        get
        {
            for (int i = 0; i < _materials.Length; i++) Own(i);
            return (Material[])_materials.Clone();
        }
        set => sharedMaterials = value;
    }

    public int materialCount => _materials.Length;

    /// <summary>
    /// Strength, 0 to 1, of a soft dark edge drawn along the object's silhouette (the parts of it
    /// seen edge-on), so a character reads against a floor of a similar colour; 0 draws none.
    /// Lit materials only.
    /// </summary>
    public float outline { get; set; }

    /// <summary>
    /// Shares <paramref name="source"/>'s materials, as assigning its <see cref="sharedMaterials"/>
    /// would, without making arrays when the counts match (a reused copy taking its original's look).
    /// </summary>
    public void ShareMaterialsOf(MeshRenderer source)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (_materials.Length != source._materials.Length) _materials = new Material[source._materials.Length];
        Array.Copy(source._materials, _materials, _materials.Length);
        _ownedMask = 0;
    }

    /// <summary>Material used for sub-mesh <paramref name="subMesh"/> (the last one repeats). For drawing; no copy.</summary>
    public Material MaterialFor(int subMesh) => _materials[Math.Min(subMesh, _materials.Length - 1)];

    Material Own(int i)
    {
        ulong bit = i < 64 ? 1ul << i : 0ul;
        if (bit != 0 && (_ownedMask & bit) != 0) return _materials[i];
        var copy = _materials[i].Clone();
        copy.name = _materials[i].name + " (Instance)";
        _materials[i] = copy;
        _ownedMask |= bit;
        return copy;
    }

    /// <summary>World-space box around the mesh.</summary>
    public Bounds bounds
    {
        get
        {
            var m = transform.localToWorldMatrix;
            var b = mesh.bounds;
            var e = b.extents;
            var size = 2f * new Vector3(
                MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
                MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
                MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
            return new Bounds(Vector3.Transform(b.center, m), size);
        }
    }

    /// <summary>World-space sphere around the mesh (for culling), cached until the object moves.</summary>
    public void GetWorldSphere(out Vector3 centre, out float radius)
    {
        var t = transform;
        var m = mesh;
        if (t.version != _sphereTransformVersion || m.version != _sphereMeshVersion)
        {
            var world = t.localToWorldMatrix;
            var b = m.bounds;
            _sphereCentre = Vector3.Transform(b.center, world);
            float sx = new Vector3(world.M11, world.M12, world.M13).Length();
            float sy = new Vector3(world.M21, world.M22, world.M23).Length();
            float sz = new Vector3(world.M31, world.M32, world.M33).Length();
            _sphereRadius = new Vector3(b.extents.X * sx, b.extents.Y * sy, b.extents.Z * sz).Length();
            _sphereTransformVersion = t.version;
            _sphereMeshVersion = m.version;
        }
        centre = _sphereCentre;
        radius = _sphereRadius;
    }

    internal override void OnLiveChangedInternal(bool live)
    {
        var list = RenderRegistry.Of(OwnerWorld).renderers;
        if (live) list.Add(this);
        else list.Remove(this);
    }

    internal override void OnClonedInternal()
    {
        _renderSlot = -1;
        _ownedMask = 0;              // the copy shares whatever its template used until it writes
        _sphereTransformVersion = _sphereMeshVersion = -1;
    }
}
