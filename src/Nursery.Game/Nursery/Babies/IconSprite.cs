using Nursery.Engine;
using Nursery.Engine.Rendering;
using Nursery.Game.Core.Content;
using Nursery.Game.Visuals;

namespace Nursery.Game.Babies;

/// <summary>
/// A flat icon floating in the world (a need icon or its bubble): shows <see cref="sprite"/>
/// through the renderer of its object, tinted with <see cref="color"/>, unlit.
/// </summary>
public sealed class IconSprite : Behaviour
{
    /// <summary>The icon shown, or none.</summary>
    public IconArt? sprite;
    public Color color = Color.white;
    /// <summary>Draws the icon's rounded tile (a speech bubble) instead of its figures.</summary>
    public bool isBackdrop;
    public MeshRenderer? meshRenderer;

    /// <summary>Shows <paramref name="art"/> in <paramref name="tint"/>.</summary>
    public void Show(IconArt art, Color tint)
    {
        sprite = art;
        color = tint;
        Apply();
    }

    /// <summary>Puts the current icon and tint on the renderer.</summary>
    public void Apply()
    {
        meshRenderer ??= GetComponent<MeshRenderer>() ?? gameObject.AddComponent<MeshRenderer>();
        if (sprite is null) return;
        meshRenderer.mesh = IconMesh.For(sprite, isBackdrop);
        meshRenderer.sharedMaterial = Palette.Glow(color);
    }
}
