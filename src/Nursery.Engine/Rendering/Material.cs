using System.Numerics;

namespace Nursery.Engine.Rendering;

/// <summary>
/// How a surface looks: base colour (alpha below 1 makes it see-through), emission added
/// on top, an unlit switch, and an optional procedural texture by id (for example "tiles"
/// or "stripes") repeated <see cref="textureTiling"/> times. Several renderers may share
/// one material; <see cref="MeshRenderer.material"/> hands a renderer its own copy first.
/// </summary>
public sealed class Material
{
    public string name { get; set; }
    public Color color { get; set; } = Color.white;
    public Color emission { get; set; } = Color.black;

    /// <summary>Drawn in its plain colour, without light (icons, glowing bits, effects).</summary>
    public bool unlit { get; set; }

    /// <summary>Id of a procedural texture the platform knows, or null for none.</summary>
    public string? texture { get; set; }

    public Vector2 textureTiling { get; set; } = Vector2.One;

    public Material(string name = "Material") => this.name = name;

    public Material(Color color, string name = "Material") : this(name) => this.color = color;

    /// <summary>Copy of another material (what a renderer's own material starts from).</summary>
    public Material(Material source)
    {
        name = source.name;
        color = source.color;
        emission = source.emission;
        unlit = source.unlit;
        texture = source.texture;
        textureTiling = source.textureTiling;
    }

    public Material Clone() => new(this);

    /// <summary>True when it must be drawn after the solid ones, back to front.</summary>
    public bool isTransparent => color.a < 0.999f;

    public override string ToString() => name;
}
