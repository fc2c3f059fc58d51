/*
 * Checks that renderers share a material until one of them asks for its own. Reading or assigning
 * sharedMaterial leaves the sharing as it is, while reading material puts a private copy into that
 * renderer's slot and returns it. The tests write a colour through one renderer and then look at
 * the shared material, the other renderers and any copied objects for changes that leaked. The
 * array forms, sharedMaterials and materials, follow the same rule slot by slot.
 */
using Nursery.Engine.Rendering;

namespace Nursery.Engine.Tests.Rendering;

public class MaterialSharingTests
{
    /// <summary>
    /// Made current before any test creates a GameObject; the tests do not use the field itself.
    /// </summary>
    readonly World _world = new World().MakeCurrent();

    static MeshRenderer Renderer(string name, Material shared, bool active = true)
    {
        var go = new GameObject(name);
        var r = go.AddComponent<MeshRenderer>();
        r.sharedMaterial = shared;
        go.SetActive(active);
        return r;
    }

    [Fact]
    public void Tinting_one_renderer_leaves_others_on_the_shared_material()
    {
        var shared = new Material(Color.white, "Wall");
        var a = Renderer("A", shared);
        var b = Renderer("B", shared);

        // This read makes the copy, before any colour is written. From here on a.sharedMaterial
        // returns the copy too, as the checks below show.
        var own = a.material;
        own.color = Color.red;

        Assert.Equal(Color.white, shared.color);
        Assert.Same(shared, b.sharedMaterial);
        Assert.NotSame(shared, a.sharedMaterial);
        Assert.Same(own, a.material);        // one copy, not one per access
        Assert.Equal(Color.red, a.sharedMaterial.color);
    }

    [Fact]
    public void Assigning_a_shared_material_after_tinting_copies_again_on_the_next_write()
    {
        var first = new Material(Color.white);
        var second = new Material(Color.blue);
        var r = Renderer("A", first);
        r.material.color = Color.red;

        // The assignment must also forget that the renderer owned its previous material. Otherwise
        // the next read of material would hand out second itself, and green would be written into
        // it.
        r.sharedMaterial = second;
        r.material.color = Color.green;

        Assert.Equal(Color.blue, second.color);
        Assert.Equal(Color.white, first.color);
    }

    [Fact]
    public void Copies_of_a_template_share_its_material_until_one_writes()
    {
        var shared = new Material(Color.white);
        var template = Renderer("Template", shared, active: false);

        var c1 = EngineObject.Instantiate(template.gameObject).GetComponent<MeshRenderer>()!;
        var c2 = EngineObject.Instantiate(template.gameObject).GetComponent<MeshRenderer>()!;
        Assert.Same(shared, c1.sharedMaterial);
        Assert.Same(shared, c2.sharedMaterial);

        c1.material.color = Color.red;

        Assert.Equal(Color.white, shared.color);
        Assert.Same(shared, c2.sharedMaterial);
        Assert.Same(shared, template.sharedMaterial);
    }

    [Fact]
    public void A_copy_of_a_tinted_object_does_not_write_into_the_originals_own_material()
    {
        var original = Renderer("Original", new Material(Color.white));
        original.material.color = Color.red;

        // The original's slot holds its private copy, and the new object starts with that colour.
        // Ownership must not be carried over with it, or the write of green would reach the
        // original.
        var copy = EngineObject.Instantiate(original.gameObject).GetComponent<MeshRenderer>()!;
        Assert.Equal(Color.red, copy.sharedMaterial.color);   // starts out looking the same
        copy.material.color = Color.green;

        Assert.Equal(Color.red, original.sharedMaterial.color);
        Assert.Equal(Color.green, copy.sharedMaterial.color);
    }

    [Fact]
    public void Materials_array_copies_each_slot_once_and_sub_meshes_past_the_end_reuse_the_last()
    {
        var m0 = new Material(Color.white);
        var m1 = new Material(Color.gray);
        var a = Renderer("A", m0);
        a.sharedMaterials = [m0, m1];
        var b = Renderer("B", m0);
        b.sharedMaterials = [m0, m1];

        // One read copies both slots, so a write to own[1] leaves m1 as it was for renderer b.
        var own = a.materials;
        own[1].color = Color.red;

        Assert.Equal(Color.gray, m1.color);
        Assert.Same(m1, b.MaterialFor(1));
        Assert.Same(own[1], a.MaterialFor(1));
        // There are two slots, so sub-mesh 5 falls back to slot 1, the last one, and gets the
        // private copy there.
        Assert.Same(own[1], a.MaterialFor(5));
        // A second read must return the same copies, not new ones.
        Assert.Same(a.materials[0], own[0]);
    }
}
