/*
 * Checks World.Pools, which hands out copies of a template and keeps released ones for reuse
 * instead of destroying them. A copy goes from Take, through SetActive by the caller, to Release,
 * and is put away only when RunFrame ends the frame, so a frame has to pass before Take can return
 * it again. A reused copy must match a fresh one in placement, switches and play state, and must
 * leave no tweens, contacts or particles behind. Prewarming, scene changes and effects that
 * release themselves are covered as well.
 */
using System.Numerics;
using Nursery.Engine.Effects;
using Nursery.Engine.Tests.Physics;
using Nursery.Engine.Tweening;
using static Nursery.Engine.Tests.Core.LifecycleTests;

namespace Nursery.Engine.Tests.Core;

public class ObjectPoolsTests
{
    /// <summary>Counts its callbacks and keeps play state that only a reset clears.</summary>
    sealed class Part : Behaviour, IPooled
    {
        public int Awakes, Enables, Starts, Resets;
        public int Played;
        protected override void Awake() => Awakes++;
        protected override void OnEnable() => Enables++;
        protected override void Start() => Starts++;
        /// <summary>
        /// Runs on reuse only, not on a copy's first use. Nothing else clears Played, so a 0 after
        /// reuse proves that this was called.
        /// </summary>
        public void OnTakenFromPool() { Resets++; Played = 0; }
    }

    sealed class Fixture
    {
        /// <summary>
        /// Field initializers run in textual order, so the world is current before Holder is
        /// created below. Keep this one first.
        /// </summary>
        public readonly World World = new World().MakeCurrent();
        public readonly GameObject Template;
        public readonly GameObject Holder = new("holder");

        public Fixture()
        {
            Template = new GameObject("template");
            // Keeps the template's own Part asleep. Copies inherit the inactive state, so each
            // test decides when its copy wakes.
            Template.SetActive(false);
            // Position and scale differ from the defaults, so a pool that reset copies to zero and
            // one, and not to the template's values, would be caught.
            Template.transform.localPosition = new Vector3(1f, 2f, 3f);
            Template.transform.localScale = new Vector3(2f, 2f, 2f);
            Template.AddComponent<Part>();
            var trail = new GameObject("trail", Template.transform);
            trail.transform.localPosition = new Vector3(0f, 1f, 0f);
            // One child is on and the other off, so reuse has to restore each child's own state;
            // switching them all on or all off would fail.
            var off = new GameObject("off", Template.transform);
            off.SetActive(false);
        }

        public GameObject Take() => World.Pools.Take(Template, Holder.transform);

        public void Frame() => World.RunFrame(1f / 60f);
    }

    /// <summary>A used copy: moved, scaled, children switched, a behaviour turned off, play state changed.</summary>
    static void Play(GameObject copy)
    {
        // The values set here all differ from the template's, for example scale 1 against 2, so
        // one that is not restored shows up in the comparison.
        copy.transform.localPosition = new Vector3(9f, 9f, 9f);
        copy.transform.localRotation = Quaternion.CreateFromYawPitchRoll(1f, 0f, 0f);
        copy.transform.localScale = Vector3.One;
        copy.transform.Find("trail")!.gameObject.SetActive(false);
        copy.transform.Find("trail")!.localPosition = Vector3.Zero;
        copy.transform.Find("off")!.gameObject.SetActive(true);
        copy.GetComponent<Part>()!.Played = 5;
    }

    [Fact]
    public void A_reused_copy_comes_back_placed_and_switched_as_a_fresh_copy()
    {
        var f = new Fixture();
        var first = f.Take();
        first.SetActive(true);
        f.Frame();
        Play(first);
        f.World.Pools.Release(first);
        f.Frame();

        var reused = f.Take();
        // Made without the pool, as the yardstick: the checks compare with this copy instead of
        // with constants, so they stay right if the fixture's template changes.
        var fresh = EngineObject.Instantiate(f.Template, f.Holder.transform);
        Assert.Same(first, reused);
        Assert.Same(f.Holder.transform, reused.transform.parent);
        Assert.Equal(fresh.transform.localPosition, reused.transform.localPosition);
        Assert.Equal(fresh.transform.localRotation, reused.transform.localRotation);
        Assert.Equal(fresh.transform.localScale, reused.transform.localScale);
        Assert.Equal(fresh.activeSelf, reused.activeSelf);
        foreach (var name in new[] { "trail", "off" })
        {
            Assert.Equal(fresh.transform.Find(name)!.gameObject.activeSelf, reused.transform.Find(name)!.gameObject.activeSelf);
            Assert.Equal(fresh.transform.Find(name)!.localPosition, reused.transform.Find(name)!.localPosition);
        }
        Assert.Equal(0, reused.GetComponent<Part>()!.Played);
    }

    [Fact]
    public void A_reused_copy_is_reset_instead_of_woken_again_and_starts_again()
    {
        var f = new Fixture();
        var copy = f.Take();
        copy.SetActive(true);
        f.Frame();
        var part = copy.GetComponent<Part>()!;
        Assert.Equal((1, 1, 1, 0), (part.Awakes, part.Enables, part.Starts, part.Resets));

        f.World.Pools.Release(copy);
        f.Frame();
        Assert.False(part.isActiveAndEnabled);
        Assert.Same(copy, f.Take());
        copy.SetActive(true);
        f.Frame();
        // On the second use OnEnable and Start run again but Awake does not; the reset takes its
        // place. State that a behaviour sets up in Awake must therefore be renewed in
        // OnTakenFromPool.
        Assert.Equal((1, 2, 2, 1), (part.Awakes, part.Enables, part.Starts, part.Resets));
    }

    [Fact]
    public void A_copy_leaves_play_at_the_end_of_the_frame_and_only_once()
    {
        var f = new Fixture();
        var copy = f.Take();
        copy.SetActive(true);
        f.World.Pools.Release(copy);
        // Releasing twice in one frame must queue the copy once. Listed twice, it would later be
        // handed to two users at the same time.
        f.World.Pools.Release(copy);
        // like a destroyed object, it stays where it is until the frame ends
        Assert.True(copy.activeInHierarchy);
        Assert.Same(f.Holder.transform, copy.transform.parent);
        f.Frame();
        Assert.False(copy.activeInHierarchy);
        Assert.Equal(1, f.World.Pools.WaitingCount(f.Template));
        // The copy is already waiting now, a different case from the double release above; the
        // count must stay at 1.
        f.World.Pools.Release(copy);
        f.Frame();
        Assert.Equal(1, f.World.Pools.WaitingCount(f.Template));
        Assert.Same(copy, f.Take());
        // The pool is empty after the first Take, so this one has to make a new copy.
        Assert.NotSame(copy, f.Take());
    }

    [Fact]
    public void An_object_no_pool_made_is_destroyed_when_released()
    {
        var f = new Fixture();
        var plain = EngineObject.Instantiate(f.Template);
        // The caller need not know where an object came from: one that no pool made is destroyed
        // at the end of the frame, as with Destroy.
        EngineObject.ReleaseToPool(plain);
        f.Frame();
        Assert.False(plain);
        Assert.Equal(0, f.World.Pools.WaitingCount(f.Template));
    }

    [Fact]
    public void A_released_copy_stops_its_tweens()
    {
        var f = new Fixture();
        var copy = f.Take();
        copy.SetActive(true);
        copy.transform.TweenMove(new Vector3(50f, 0f, 0f), 1f);
        f.Frame();
        f.World.Pools.Release(copy);
        f.Frame();
        var reused = f.Take();
        reused.SetActive(true);
        var at = reused.transform.localPosition;
        // 30 frames are half a second, within the tween's 1 s, so a tween that survived the
        // release would still be moving the copy.
        for (int i = 0; i < 30; i++) f.Frame();
        Assert.Equal(at, reused.transform.localPosition);
    }

    [Fact]
    public void A_released_copy_ends_its_contacts_and_starts_new_ones_when_reused()
    {
        var p = new PhysicsFixture();
        var template = p.Box("bill", Vector3.Zero, Vector3.One, trigger: true);
        // Switched off before the first step, so the template makes no contact and the events in
        // the log come from its copy.
        template.SetActive(false);
        var nurse = p.Box("nurse", Vector3.Zero, Vector3.One);
        nurse.AddComponent<Rigidbody>().isKinematic = true;
        var log = PhysicsFixture.Log(nurse);

        var copy = p.World.Pools.Take(template);
        copy.SetActive(true);
        p.Step();
        Assert.Equal(new[] { "enter bill" }, log.Events);
        // The boxes share the same place and nothing moves them, so the exit below can only come
        // from the release.
        p.World.Pools.Release(copy);
        p.Step();
        Assert.Equal(new[] { "enter bill", "exit bill" }, log.Events);

        var reused = p.World.Pools.Take(template);
        Assert.Same(copy, reused);
        reused.SetActive(true);
        p.Step();
        Assert.Equal(new[] { "enter bill", "exit bill", "enter bill" }, log.Events);
    }

    [Fact]
    public void Prewarmed_copies_sleep_until_their_first_use_and_then_wake_as_new()
    {
        var f = new Fixture();
        f.World.Pools.Prewarm(f.Template, 2);
        // Prewarmed copies wait at once, with no frame in between, unlike released ones.
        Assert.Equal(2, f.World.Pools.WaitingCount(f.Template));
        f.Frame();
        var copy = f.Take();
        var part = copy.GetComponent<Part>()!;
        Assert.Equal(0, part.Awakes);
        copy.SetActive(true);
        f.Frame();
        // its first use is its Awake: no reset on top of it
        Assert.Equal((1, 1, 1, 0), (part.Awakes, part.Enables, part.Starts, part.Resets));
        Assert.Equal(1, f.World.Pools.WaitingCount(f.Template));
    }

    [Fact]
    public void Nothing_waits_across_a_scene_change()
    {
        var w = new World().MakeCurrent();
        GameObject? template = null;
        w.Scenes.Register(0, new LambdaScene(_ =>
        {
            template = new GameObject("template");
            template.SetActive(false);
            template.AddComponent<Part>();
        }));
        w.Scenes.LoadSceneNow(0);
        // The second load runs the builder again and reassigns template, so the old reference is
        // kept here to ask the pool about it afterwards.
        var oldTemplate = template!;
        var copy = w.Pools.Take(oldTemplate);
        w.Pools.Release(copy);
        w.RunFrame(1f / 60f);
        Assert.Equal(1, w.Pools.WaitingCount(oldTemplate));

        // Loading the same index again still replaces the scene: the waiting copy is destroyed and
        // the pool forgets it. Asking about the old template then gives 0.
        w.Scenes.LoadSceneNow(0);
        Assert.False(copy);
        Assert.Equal(0, w.Pools.WaitingCount(oldTemplate));
        Assert.False(w.Pools.IsPooled(copy));
        var next = w.Pools.Take(template!);
        Assert.NotSame(copy, next);
        Assert.True(next);
        // the new scene's hidden root is made afresh and holds what is released now
        w.Pools.Release(next);
        w.RunFrame(1f / 60f);
        Assert.Equal(1, w.Pools.WaitingCount(template!));
        Assert.Same(next, w.Pools.Take(template!));
    }

    [Fact]
    public void A_one_shot_effect_goes_back_by_itself_and_plays_again_where_it_is_placed()
    {
        var w = new World().MakeCurrent();
        var template = new GameObject("puff");
        template.SetActive(false);
        var settings = template.AddComponent<ParticleEffect>();
        settings.kind = EffectKind.Confetti;
        settings.burstCount = 5;
        settings.playOnAwake = true;
        // For a copy from a pool, being done means going back to the pool: below, the object is
        // inactive but still alive.
        settings.destroyWhenDone = true;

        var first = w.Pools.Take(template, new Vector3(3f, 0f, 0f), Quaternion.Identity);
        first.SetActive(true);
        var fx = first.GetComponent<ParticleEffect>()!;
        // The burst is emitted inside SetActive, before any frame has run.
        Assert.Equal(5, fx.particleCount);
        // The limit of 600 frames, 10 s, lets an effect that does not finish fail the test instead
        // of hanging it.
        for (int i = 0; i < 600 && first.activeInHierarchy; i++) w.RunFrame(1f / 60f);
        Assert.False(first.activeInHierarchy);
        Assert.True(first);
        Assert.Equal(1, w.Pools.WaitingCount(template));

        var second = w.Pools.Take(template, new Vector3(-3f, 0f, 0f), Quaternion.Identity);
        Assert.Same(first, second);
        Assert.Equal(0, fx.particleCount);
        second.SetActive(true);
        // the burst starts where the reused effect stands now
        Assert.Equal(5, fx.particleCount);
        // The first use stood 6 units away, so a particle left over from it, or a burst from the
        // old place, would be far outside 0.5.
        foreach (var p in fx.particles) Assert.True(Vector3.Distance(p.Position, new Vector3(-3f, 0f, 0f)) < 0.5f);
        Assert.True(fx.isPlaying);
    }
}
