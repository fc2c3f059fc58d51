/*
 * Pins the engine's transform conventions: left-handed axes, Euler angles in degrees, parent and
 * child placement, and lookup by path. Each test first makes a fresh World current, because the
 * GameObjects it then creates are given no world of their own. Vectors are compared through Near,
 * which allows a distance of 1e-4 for rounding in the rotation maths.
 */
using System.Numerics;
using Nursery.Engine;

namespace Nursery.Engine.Tests.Core;

public class TransformTests
{
    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void LeftHandedAxesAndEulerOrder()
    {
        new World().MakeCurrent();
        var t = new GameObject("t").transform;
        t.eulerAngles = new Vector3(0, 90, 0);
        Near(Vector3.UnitX, t.forward); // turning right
        t.eulerAngles = new Vector3(90, 0, 0);
        Near(-Vector3.UnitY, t.forward); // pitching down
        t.eulerAngles = new Vector3(30, 45, 60);
        Near(new Vector3(30, 45, 60), t.eulerAngles);
        // Fixes the product order as yaw * pitch * roll; with three non-zero angles, another order
        // would give a different rotation.
        Assert.True(MathX.Angle(MathX.Euler(30, 45, 60),
            MathX.Euler(0, 45, 0) * MathX.Euler(30, 0, 0) * MathX.Euler(0, 0, 60)) < 0.01f);
    }

    [Fact]
    public void ReparentingKeepsOrResetsTheWorldPlacement()
    {
        new World().MakeCurrent();
        var parent = new GameObject("p").transform;
        parent.position = new Vector3(10, 0, 0);
        parent.eulerAngles = new Vector3(0, 90, 0);
        parent.localScale = new Vector3(2, 2, 2);
        var child = new GameObject("c").transform;
        child.position = new Vector3(10, 0, 5);

        child.SetParent(parent, true);
        Near(new Vector3(10, 0, 5), child.position);
        // The world offset from the parent is (0, 0, 5). Under a yaw of 90, world +Z is the
        // parent's -X, and scale 2 halves the length, giving -2.5.
        Near(new Vector3(-2.5f, 0, 0), child.localPosition);

        var other = new GameObject("o").transform;
        other.localPosition = new Vector3(1, 0, 0);
        other.SetParent(parent, false);
        // Keeping the local values instead: (1, 0, 0) doubles to 2, turns to -Z, and is added to
        // the parent's (10, 0, 0).
        Near(new Vector3(10, 0, -2), other.position);
        Assert.Same(other, parent.Find("o"));
        Assert.Equal(1, other.GetSiblingIndex());
        other.SetSiblingIndex(0);
        Assert.Same(other, parent.GetChild(0));
    }

    [Fact]
    public void LookAtAndPathsFindChildren()
    {
        new World().MakeCurrent();
        var root = new GameObject("root").transform;
        var a = new GameObject("A", root).transform;
        var b = new GameObject("B", a).transform;
        b.gameObject.SetActive(false);
        Assert.Same(b, root.Find("A/B"));
        Assert.Null(root.Find("A/C"));
        root.LookAt(new Vector3(0, 0, -5));
        Near(-Vector3.UnitZ, root.forward);
        // The expression is null when the search returns root itself or nothing, so it fails only
        // if another transform comes back.
        Assert.Null(root.GetComponentInChildren<Transform>() is { } t && t != root ? t : null);
        Assert.Null(GameObject.Find("B")); // inactive objects are not found scene-wide
        Assert.Same(b.gameObject, b.gameObject.transform.root.Find("A/B")!.gameObject);
    }
}
