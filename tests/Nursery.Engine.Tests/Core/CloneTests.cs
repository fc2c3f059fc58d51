/*
 * Copies object trees with EngineObject.Instantiate and checks what the copy refers to and when it
 * wakes. Part has a field for each kind of reference under test, and its Awakened counter shows
 * how often Awake ran.
 */
using System.Numerics;
using Nursery.Engine;

namespace Nursery.Engine.Tests.Core;

public class CloneTests
{
    sealed class Part : Behaviour
    {
        public Transform? Inside;
        public GameObject? Outside;
        public List<Part> Siblings = new();
        public Part[] Array = System.Array.Empty<Part>();
        public int Value;
        public Action? Callback;
        public int Awakened;
        public void Ping() => Value++;
        protected override void Awake() => Awakened++;
    }

    [Fact]
    public void CopyRemapsInsideReferencesAndKeepsOutsideOnes()
    {
        var w = new World().MakeCurrent();
        var outside = new GameObject("outside");
        var template = new GameObject("template");
        // Switched off before Part is added, so the template does not wake and its counter can
        // still be 0 at the end.
        template.SetActive(false);
        var child = new GameObject("child", template.transform);
        var a = template.AddComponent<Part>();
        var b = child.AddComponent<Part>();
        a.Inside = child.transform;
        a.Outside = outside;
        a.Siblings.Add(b);
        a.Array = new[] { b };
        a.Value = 7;
        // The delegate's target lies inside the template, so the copy's delegate must call cb:
        // invoking it raises cb.Value to 1 and leaves b.Value at 0.
        a.Callback = b.Ping;

        var copy = EngineObject.Instantiate(template, new Vector3(1, 2, 3), Quaternion.Identity);
        var ca = copy.GetComponent<Part>()!;
        var cb = copy.transform.Find("child")!.GetComponent<Part>()!;

        Assert.False(copy.activeSelf);
        Assert.Equal(0, ca.Awakened); // inactive copies do not wake
        Assert.Same(cb.transform, ca.Inside);
        Assert.Same(outside, ca.Outside);
        Assert.Same(cb, ca.Siblings[0]);
        Assert.NotSame(a.Siblings, ca.Siblings);
        Assert.Same(cb, ca.Array[0]);
        Assert.Equal(7, ca.Value);
        ca.Callback!();
        Assert.Equal(1, cb.Value);
        Assert.Equal(0, b.Value);
        Assert.Equal(new Vector3(1, 2, 3), copy.transform.position);

        copy.SetActive(true);
        Assert.Equal(1, ca.Awakened);
        Assert.Equal(1, cb.Awakened);
        Assert.Equal(0, a.Awakened);
    }

    [Fact]
    public void CopyOfAnActiveObjectWakesAfterItsFieldsAreCopied()
    {
        var w = new World().MakeCurrent();
        var parent = new GameObject("parent");
        var src = new GameObject("src");
        var p = src.AddComponent<Part>();
        p.Value = 3;
        // Adding Part to an active object has already woken it. With the source back at 0, a copy
        // that woke before its fields were copied would have its 1 overwritten and fail the check.
        p.Awakened = 0;
        var copy = EngineObject.Instantiate(p, parent.transform);
        Assert.Equal(1, copy.Awakened);
        Assert.Equal(3, copy.Value);
        Assert.Same(parent.transform, copy.transform.parent);
        Assert.NotEqual(p.InstanceId, copy.InstanceId);
    }
}
