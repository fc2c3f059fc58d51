using System.Numerics;

namespace Nursery.Engine.Tests.Physics;

/// <summary>Writes down the trigger callbacks an object hears, as "enter Name" / "exit Name".</summary>
public sealed class TriggerLog : Behaviour
{
    public readonly List<string> Events = new();
    protected override void OnTriggerEnter(Collider other) => Events.Add("enter " + other.name);
    protected override void OnTriggerExit(Collider other) => Events.Add("exit " + other.name);
}

/// <summary>A world of its own with helpers to place colliders and run frames at 60 Hz.</summary>
internal sealed class PhysicsFixture
{
    public readonly World World = new World().MakeCurrent();

    public GameObject Box(string name, Vector3 position, Vector3 size, bool trigger = false)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = trigger;
        return go;
    }

    public GameObject Sphere(string name, Vector3 position, float radius = 0.5f, bool trigger = false)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        var s = go.AddComponent<SphereCollider>();
        s.radius = radius;
        s.isTrigger = trigger;
        return go;
    }

    public static TriggerLog Log(GameObject go) => go.GetComponent<TriggerLog>() ?? go.AddComponent<TriggerLog>();

    /// <summary>Runs frames of 1/60 s covering <paramref name="seconds"/> (one physics step every 0.02 s).</summary>
    public void Run(float seconds)
    {
        int frames = (int)MathF.Round(seconds * 60f);
        for (int i = 0; i < frames; i++) World.RunFrame(1f / 60f);
    }

    /// <summary>Enough frames for at least one physics step.</summary>
    public void Step() => Run(2f / 60f);
}
