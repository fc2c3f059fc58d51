/*
 * Checks that a world's render lists hold exactly the renderers, labels and cameras that are
 * enabled on active objects. Components are expected to enter and leave the lists by themselves as
 * they are added, enabled, activated or destroyed, so the tests change objects and then read the
 * lists through RenderRegistry.Of. Camera.main is tested here as well, since its answer must
 * follow the same changes.
 */
using Nursery.Engine.Rendering;

namespace Nursery.Engine.Tests.Rendering;

public class RenderRegistryTests
{
    readonly World _world = new World().MakeCurrent();
    /// <summary>
    /// Looked up from this test's own world and not from the current one, which matters once a test
    /// makes another world current.
    /// </summary>
    RenderList<MeshRenderer> Renderers => RenderRegistry.Of(_world).renderers;

    /// <summary>
    /// Compares by reference and ignores position, so the tests do not depend on the order of the
    /// list.
    /// </summary>
    bool Registered(MeshRenderer r)
    {
        for (int i = 0; i < Renderers.Count; i++)
            if (ReferenceEquals(Renderers[i], r)) return true;
        return false;
    }

    static MeshRenderer Make(string name, Transform? parent = null) =>
        new GameObject(name, parent).AddComponent<MeshRenderer>();

    [Fact]
    public void Follows_enable_activation_and_destruction()
    {
        var parent = new GameObject("Parent");
        var r = Make("Child", parent.transform);
        Assert.True(Registered(r));

        r.enabled = false;
        Assert.False(Registered(r));
        r.enabled = true;
        Assert.True(Registered(r));

        // The child's own enabled flag stays true, so reactivating the parent is enough to bring
        // the renderer back.
        parent.SetActive(false);
        Assert.False(Registered(r));
        parent.SetActive(true);
        Assert.True(Registered(r));

        EngineObject.Destroy(parent);
        Assert.True(Registered(r));          // destruction waits for the end of the frame
        _world.RunFrame(1f / 60f);
        Assert.False(Registered(r));
        Assert.Equal(0, Renderers.Count);
    }

    [Fact]
    public void Removing_from_the_middle_keeps_every_other_entry()
    {
        var all = Enumerable.Range(0, 6).Select(i => Make("R" + i)).ToList();
        EngineObject.DestroyImmediate(all[1].gameObject);
        all[3].enabled = false;
        // Removes only the component here, while all[1] went together with its object; both must
        // leave the list. With all[3] disabled, 2, 4 and 5 remain.
        EngineObject.DestroyImmediate(all[0]);

        Assert.Equal(3, Renderers.Count);
        foreach (var i in new[] { 2, 4, 5 }) Assert.True(Registered(all[i]));
        all[3].enabled = true;
        Assert.Equal(4, Renderers.Count);
    }

    [Fact]
    public void Copies_register_on_their_own_and_an_inactive_template_never_does()
    {
        var template = new GameObject("Template");
        template.AddComponent<MeshRenderer>();
        template.AddComponent<WorldLabel>().text = "$5";
        // The components were added while the object was active, so the zero below shows that
        // deactivating took the renderer out.
        template.SetActive(false);
        Assert.Equal(0, Renderers.Count);

        var copy = EngineObject.Instantiate(template);
        Assert.Equal(0, Renderers.Count);
        copy.SetActive(true);
        // The source is active this time, so its copy registers straight away without a call to
        // SetActive.
        var again = EngineObject.Instantiate(copy);

        Assert.Equal(2, Renderers.Count);
        Assert.Equal(2, RenderRegistry.Of(_world).labels.Count);
        Assert.True(Registered(copy.GetComponent<MeshRenderer>()!));
        Assert.True(Registered(again.GetComponent<MeshRenderer>()!));
    }

    [Fact]
    public void Main_camera_prefers_the_tagged_one_and_falls_back_to_any()
    {
        Assert.Null(Camera.main);
        var plain = new GameObject("Plain").AddComponent<Camera>();
        // Created after the plain camera, so simply taking the first camera in the list would give
        // the wrong answer.
        var tagged = new GameObject("Main") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        Assert.Same(tagged, Camera.main);
        // The tag is still there, but a disabled camera no longer counts, so the plain one takes
        // over.
        tagged.enabled = false;
        Assert.Same(plain, Camera.main);
    }

    [Fact]
    public void Each_world_keeps_its_own_lists()
    {
        Make("Here");
        var other = new World().MakeCurrent();
        Assert.Equal(0, RenderRegistry.Of(other).renderers.Count);
        Assert.Equal(1, Renderers.Count);
    }
}
