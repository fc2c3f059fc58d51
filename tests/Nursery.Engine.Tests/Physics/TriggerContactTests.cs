/*
 * Moves colliders through a small physics world and checks which trigger events reach which
 * objects. Each test makes its own PhysicsFixture, places boxes and spheres, attaches logs and
 * only then steps, so each log starts empty and collects strings such as "enter Mover". A contact
 * is expected only where the shapes overlap, at least one side is a trigger and at least one side
 * belongs to a Rigidbody. Enter events come out of a step, while switching a collider off must
 * deliver its exit at once. ContactCount is read beside the logs to show that the world's own list
 * of contacts agrees with what was reported.
 */
using System.Numerics;

namespace Nursery.Engine.Tests.Physics;

public class TriggerContactTests
{
    [Fact]
    public void Body_entering_and_leaving_a_trigger_reports_enter_then_exit_to_both_sides()
    {
        var f = new PhysicsFixture();
        var zone = f.Box("Zone", Vector3.Zero, new Vector3(2f), trigger: true);
        var mover = f.Sphere("Mover", new Vector3(5f, 0f, 0f));
        // The zone has no body, so this one is what makes the pair eligible for events. It is
        // kinematic, so only the transform writes below move it.
        mover.AddComponent<Rigidbody>().isKinematic = true;
        var zoneLog = PhysicsFixture.Log(zone);
        var moverLog = PhysicsFixture.Log(mover);
        moverLog.enabled = false;   // disabled behaviours still hear contacts

        f.Step();
        Assert.Empty(zoneLog.Events);

        // The box reaches x = 1 and the sphere has radius 0.5, so at 1.2 the sphere spans 0.7 to
        // 1.7 and overlaps by 0.3.
        mover.transform.position = new Vector3(1.2f, 0f, 0f);   // moved by its transform, not by the body
        f.Step();
        // The second step runs with the overlap unchanged; a contact that persists must not report
        // its enter again.
        f.Step();
        Assert.Equal(new[] { "enter Mover" }, zoneLog.Events);
        Assert.Equal(new[] { "enter Zone" }, moverLog.Events);
        Assert.Equal(1, f.World.Physics.ContactCount);

        mover.transform.position = new Vector3(1.6f, 0f, 0f);   // clear of the box by 0.1
        f.Step();
        Assert.Equal(new[] { "enter Mover", "exit Mover" }, zoneLog.Events);
        Assert.Equal(new[] { "enter Zone", "exit Zone" }, moverLog.Events);
        Assert.Equal(0, f.World.Physics.ContactCount);
    }

    [Fact]
    public void Nothing_is_reported_without_a_body_or_between_two_solid_bodies()
    {
        var f = new PhysicsFixture();
        // A and B overlap as triggers but have no body. C and D overlap and both have bodies, one
        // dynamic and one kinematic, but neither is a trigger. Each pair lacks exactly one of the
        // conditions for an event.
        var a = f.Box("A", Vector3.Zero, Vector3.One, trigger: true);
        var b = f.Sphere("B", new Vector3(0.5f, 0f, 0f), trigger: true);
        var c = f.Sphere("C", new Vector3(10f, 0f, 0f));
        var d = f.Sphere("D", new Vector3(10.5f, 0f, 0f));
        c.AddComponent<Rigidbody>();
        d.AddComponent<Rigidbody>().isKinematic = true;
        var logs = new[] { PhysicsFixture.Log(a), PhysicsFixture.Log(b), PhysicsFixture.Log(c), PhysicsFixture.Log(d) };

        f.Run(0.2f);

        Assert.All(logs, l => Assert.Empty(l.Events));
        Assert.Equal(0, f.World.Physics.ContactCount);
    }

    [Fact]
    public void Child_collider_reports_to_its_object_and_to_the_body_object_but_not_against_its_own_body()
    {
        var f = new PhysicsFixture();
        var nurse = new GameObject("Nurse");
        nurse.AddComponent<Rigidbody>().isKinematic = true;
        var torso = new GameObject("Torso", nurse.transform);
        torso.AddComponent<CapsuleCollider>();
        var hand = new GameObject("Hand", nurse.transform);
        // The hand's sphere ends at x = 0.6 + 0.4 = 1.0, which is also where the crib's near face
        // lies (1.3 - 0.3). The shapes only just meet, so a small change to any of these numbers
        // can lose the contact.
        hand.transform.localPosition = new Vector3(0.6f, 0f, 0f);
        var reach = hand.AddComponent<SphereCollider>();
        reach.isTrigger = true;
        reach.radius = 0.4f;
        var crib = f.Box("Crib", new Vector3(1.3f, 0f, 0f), new Vector3(0.6f, 1f, 0.6f));
        var nurseLog = PhysicsFixture.Log(nurse);
        var handLog = PhysicsFixture.Log(hand);
        var cribLog = PhysicsFixture.Log(crib);

        f.Step();

        // The hand has no Rigidbody of its own, so its collider has to find the one on its parent.
        Assert.Same(nurse.GetComponent<Rigidbody>(), reach.attachedRigidbody);
        // The torso and the hand share one body, so no event between them may appear; the crib is
        // the single entry here and in the hand's log.
        Assert.Equal(new[] { "enter Crib" }, nurseLog.Events);
        Assert.Equal(new[] { "enter Crib" }, handLog.Events);
        // The other side is told the collider's own object, Hand, and not Nurse, which carries the
        // body.
        Assert.Equal(new[] { "enter Hand" }, cribLog.Events);
    }

    [Fact]
    public void Collider_parented_under_a_body_joins_it()
    {
        var f = new PhysicsFixture();
        var zone = f.Box("Zone", Vector3.Zero, new Vector3(4f), trigger: true);
        var baby = f.Sphere("Baby", new Vector3(0.5f, 0f, 0f), trigger: true);
        var nurse = new GameObject("Nurse");
        nurse.AddComponent<Rigidbody>().isKinematic = true;
        var zoneLog = PhysicsFixture.Log(zone);
        var nurseLog = PhysicsFixture.Log(nurse);

        f.Step();
        Assert.Empty(zoneLog.Events);   // no body on either side yet

        // The overlap was there before this line, so the enter that follows comes purely from the
        // collider gaining a body through its new parent. The body a collider belongs to therefore
        // has to be looked up again when the hierarchy changes.
        baby.transform.SetParent(nurse.transform);
        f.Step();

        Assert.Equal(new[] { "enter Baby" }, zoneLog.Events);
        Assert.Equal(new[] { "enter Zone" }, nurseLog.Events);
    }

    /// <summary>
    /// The ways a collider can stop taking part: its own enabled flag, its object's active flag, or
    /// removal of the object.
    /// </summary>
    public enum Ending { Disable, Deactivate, Destroy }

    [Theory]
    [InlineData(Ending.Disable)]
    [InlineData(Ending.Deactivate)]
    [InlineData(Ending.Destroy)]
    public void Switching_a_collider_off_ends_its_contacts_at_once_and_switching_it_on_starts_them_anew(Ending how)
    {
        var f = new PhysicsFixture();
        var zone = f.Box("Zone", Vector3.Zero, new Vector3(2f), trigger: true);
        var mover = f.Sphere("Mover", new Vector3(0.5f, 0f, 0f));
        mover.AddComponent<Rigidbody>();
        var zoneLog = PhysicsFixture.Log(zone);
        var moverLog = PhysicsFixture.Log(mover);
        f.Step();
        Assert.Equal(new[] { "enter Mover" }, zoneLog.Events);

        var collider = mover.GetComponent<SphereCollider>()!;
        // No step runs between this switch and the checks below, so the exit has to be sent from
        // inside the call itself. That is also why the object is removed with DestroyImmediate, as
        // Destroy waits for the end of the frame.
        if (how == Ending.Disable) collider.enabled = false;
        else if (how == Ending.Deactivate) mover.SetActive(false);
        else EngineObject.DestroyImmediate(mover);

        Assert.Equal(new[] { "enter Mover", "exit Mover" }, zoneLog.Events);
        // the switched-off side hears its exit only while its object is still active
        Assert.Equal(how == Ending.Deactivate ? 1 : 2, moverLog.Events.Count);
        Assert.Equal(0, f.World.Physics.ContactCount);

        // The exit was already delivered, so the next step must not find the ended contact and
        // report it a second time.
        f.Step();
        Assert.Equal(2, zoneLog.Events.Count);
        // A destroyed object cannot be switched on again, so the second half applies to the other
        // two endings only.
        if (how == Ending.Destroy) return;

        if (how == Ending.Disable) collider.enabled = true;
        else mover.SetActive(true);
        f.Step();
        Assert.Equal(new[] { "enter Mover", "exit Mover", "enter Mover" }, zoneLog.Events);
    }

    [Fact]
    public void Copies_of_a_template_take_part_on_their_own()
    {
        var f = new PhysicsFixture();
        var template = f.Sphere("Baby", new Vector3(50f, 0f, 0f), trigger: true);
        template.AddComponent<Rigidbody>().isKinematic = true;
        // Copies of an inactive object start inactive, so a and b join the physics world only when
        // SetActive is called on them.
        template.SetActive(false);
        var crib = f.Box("Crib", Vector3.Zero, new Vector3(2f));
        var cribLog = PhysicsFixture.Log(crib);

        var a = EngineObject.Instantiate(template, new Vector3(0.5f, 0f, 0f), Quaternion.Identity);
        var b = EngineObject.Instantiate(template, new Vector3(-0.5f, 0f, 0f), Quaternion.Identity);
        a.SetActive(true);
        b.SetActive(true);
        f.Step();
        // Both copies keep the template's name, so the log tells them apart by count only.
        Assert.Equal(new[] { "enter Baby", "enter Baby" }, cribLog.Events);
        // The copied collider must refer to the body on its own copy, not to the template's.
        Assert.Same(a.GetComponent<Rigidbody>(), a.GetComponent<SphereCollider>()!.attachedRigidbody);

        EngineObject.DestroyImmediate(a);
        // The third event is the exit of a. The contact of b has to survive it, which leaves a
        // count of 1.
        Assert.Equal(3, cribLog.Events.Count);
        Assert.Equal(1, f.World.Physics.ContactCount);
    }

    /// <summary>
    /// Throws from its enter handler, to stand beside a log on the same object.
    /// </summary>
    sealed class Thrower : Behaviour
    {
        protected override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void A_throwing_listener_is_reported_and_the_others_still_hear()
    {
        var f = new PhysicsFixture();
        var zone = f.Box("Zone", Vector3.Zero, new Vector3(2f), trigger: true);
        // Added ahead of the log, so a dispatch that gave up at the first exception could leave
        // the log empty.
        zone.AddComponent<Thrower>();
        var zoneLog = PhysicsFixture.Log(zone);
        var mover = f.Sphere("Mover", Vector3.Zero);
        mover.AddComponent<Rigidbody>();

        f.Step();

        // The exception is counted by the world and does not escape from Step, or the test would
        // end there.
        Assert.Equal(1, f.World.ExceptionCount);
        Assert.Equal(new[] { "enter Mover" }, zoneLog.Events);
    }

    /// <summary>
    /// Disables another collider while enter events are still being handed out, which changes the
    /// set of contacts in the middle of the dispatch. With no Target it does nothing.
    /// </summary>
    sealed class SwitchOffOnEnter : Behaviour
    {
        public Collider? Target;
        protected override void OnTriggerEnter(Collider other)
        {
            if (Target is not null) Target.enabled = false;
        }
    }

    [Fact]
    public void Switching_off_a_collider_inside_an_enter_callback_never_sends_an_exit_before_its_enter()
    {
        var f = new PhysicsFixture();
        var a = f.Box("A", Vector3.Zero, new Vector3(2f), trigger: true);
        // A spans x from -1 to 1 and B from -0.8 to 1.2, so the mover at the origin lies in both
        // and the two contacts begin in the same step. A and B overlap too, but neither has a
        // body.
        var b = f.Box("B", new Vector3(0.2f, 0f, 0f), new Vector3(2f), trigger: true);
        var mover = f.Sphere("Mover", Vector3.Zero);
        mover.AddComponent<Rigidbody>();
        var moverLog = PhysicsFixture.Log(mover);
        // whichever zone is entered first switches the other one off
        a.AddComponent<SwitchOffOnEnter>().Target = b.GetComponent<BoxCollider>();
        b.AddComponent<SwitchOffOnEnter>().Target = a.GetComponent<BoxCollider>();

        f.Step();

        // The zone that was switched off has a contact whose enter was not yet sent; it must
        // vanish silently, with neither enter nor exit. The order of the zones is left open, so
        // only the start of the text is checked.
        Assert.Single(moverLog.Events);
        Assert.StartsWith("enter ", moverLog.Events[0]);
    }
}
