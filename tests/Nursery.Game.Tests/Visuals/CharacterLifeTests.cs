/*
 * Builds each character model in a headless world, steps simulated frames and reads transforms and
 * renderers back to check blinking, outlines, body builds, the squash hop and the swaying carried
 * stack. Every test starts with Host(), which makes a fresh world current, because the builders
 * are handed no world. Tests about motion record a resting value before the first frame that
 * matters and later compare against it exactly, so a motion has to restore its starting value and
 * not merely come near it. Loops advance by host.FrameDelta, so time here is simulated.
 */
using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Animation;
using Nursery.Engine.Hosting;
using Nursery.Engine.Rendering;
using Nursery.Engine.Storage;
using Nursery.Game.Core.Content;
using Nursery.Game.Visuals;

namespace Nursery.Game.Tests.Models;

/// <summary>Blinks, builds, outlines and squash: the characters' life, seen through their transforms and renderers.</summary>
public sealed class CharacterLifeTests
{
    static readonly OccupantLook KidLook = new(OccupantKind.Kid, ContentColors.SkinTones,
        [Color.Hex("#222222")], [Color.Hex("#FF0000"), Color.Hex("#00FF00")], "cap");

    static HeadlessHost Host()
    {
        var w = new World().MakeCurrent();
        w.Services.Set<IPrefsStore>(new MemoryPrefsStore());
        return new HeadlessHost(w);
    }

    /// <summary>Builds one character of a kind on a fresh object; returns the model root it hangs from.</summary>
    static Transform Character(string kind)
    {
        var go = new GameObject(kind);
        var animator = go.AddComponent<Animator>();
        // The worker is built without the animator, and its root is read through transform instead
        // of Root. An unknown name throws, so a kind added to Kinds without an arm here fails its
        // cases.
        return kind switch
        {
            "nurse" => NurseModel.Build(go.transform, animator).Root,
            "parent" => ParentModel.Build(go.transform, 3, animator).Root,
            "baby" => BabyModel.Build(go.transform, null, 0, animator).Root,
            "kid" => KidModel.Build(go.transform, KidLook, 0, animator).Root,
            "bot" => BotModel.Build(go.transform, animator).Root,
            "worker" => WorkerModel.Build(go.transform, Palette.Mint, Palette.Lemon, Palette.Skin).transform,
            _ => throw new ArgumentException(kind),
        };
    }

    public static TheoryData<string> Kinds => new() { "nurse", "parent", "baby", "kid", "bot", "worker" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_character_blinks_now_and_then_and_opens_its_eyes_again(string kind)
    {
        var host = Host();
        var root = Character(kind);
        var blink = root.GetComponentInChildren<EyeBlink>()!;
        Assert.NotEmpty(blink.eyes);
        var eye = blink.eyes[0];
        Assert.NotNull(eye.GetComponentInChildren<MeshRenderer>());
        // Taken before any frame runs, so this is the open scale that the later exact comparisons
        // rely on.
        var open = eye.localScale;

        float least = open.Y;
        int blinks = 0;
        bool wasClosed = false;
        // Runs for three of the longest cycles, each a full gap plus a blink. Two blinks are
        // demanded below, which leaves one cycle of slack even if every gap is the longest.
        for (float t = 0f; t < 3f * (EyeBlink.MaxGap + EyeBlink.BlinkSeconds); t += host.FrameDelta)
        {
            host.Frame();
            least = MathF.Min(least, eye.localScale.Y);
            // Closed means under half the open height. Only the change from open to closed is
            // counted, so a blink spanning several frames counts once: open, closed, closed, open,
            // closed gives two.
            bool closed = eye.localScale.Y < open.Y * 0.5f;
            if (closed && !wasClosed) blinks++;
            wasClosed = closed;
            // A blink may only flatten the eye; width and depth must hold exactly on every frame.
            Assert.Equal(open.X, eye.localScale.X);
            Assert.Equal(open.Z, eye.localScale.Z);
        }
        Assert.True(blinks >= 2, $"{kind} blinked {blinks} times");
        // and the eyes open fully again after each blink
        host.Seconds(EyeBlink.BlinkSeconds * 2f);
        // The wait above can end inside another blink, so this polls for the open height, for up
        // to one longest gap, instead of asserting at once.
        Assert.True(host.RunUntil(() => eye.localScale.Y == open.Y, EyeBlink.MaxGap), $"{kind} eyes stay at {eye.localScale}");
    }

    [Fact]
    public void Characters_blink_on_clocks_of_their_own()
    {
        var host = Host();
        var eyes = Enumerable.Range(0, 4).Select(_ => Character("nurse").GetComponentInChildren<EyeBlink>()!.eyes[0]).ToArray();
        var open = eyes[0].localScale.Y;
        var firstClosed = new float[eyes.Length];
        // -1 marks an eye not yet seen closed. Zero would not do, because the first frame is
        // recorded as t = 0.
        Array.Fill(firstClosed, -1f);
        for (float t = 0f; t < EyeBlink.MaxGap + 1f; t += host.FrameDelta)
        {
            host.Frame();
            for (int i = 0; i < eyes.Length; i++)
                if (firstClosed[i] < 0f && eyes[i].localScale.Y < open * 0.5f) firstClosed[i] = t;
        }
        // Must come before the distinct count, where a leftover -1 would pass for a different
        // blink time.
        Assert.All(firstClosed, f => Assert.True(f >= 0f));
        // Two different times among the four are enough; some nurses may still share a frame.
        Assert.True(firstClosed.Distinct().Count() > 1, "every nurse blinked in the same frame");
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Characters_have_a_soft_outline_and_the_furniture_none(string kind)
    {
        // No frame is run here, so the host is dropped; the call matters for the world it makes
        // current.
        Host();
        var root = Character(kind);
        Assert.All(root.GetComponentsInChildren<MeshRenderer>(true), r => Assert.Equal(ModelKit.CharacterOutline, r.outline));
        var crib = CribModel.SceneCrib(new GameObject("Spot").transform);
        Assert.All(crib.GetComponentsInChildren<MeshRenderer>(true), r => Assert.Equal(0f, r.outline));
    }

    [Fact]
    public void Neighbouring_parents_differ_in_build_and_every_build_keeps_a_round_head()
    {
        Host();
        // Compares the 19 neighbouring pairs, from 0 and 1 up to 18 and 19.
        for (int v = 0; v + 1 < 20; v++)
            Assert.NotEqual(ParentModel.FigureFor(v), ParentModel.FigureFor(v + 1));
        // The same 20 variants must yield as many different figures as the table holds, so a
        // duplicate entry, or a table longer than 20, fails here.
        Assert.Equal(ParentModel.Figures.Length, Enumerable.Range(0, 20).Select(ParentModel.FigureFor).Distinct().Count());

        var heights = new HashSet<float>();
        for (int v = 0; v < ParentModel.Figures.Length * 2; v++)
        {
            var go = new GameObject("Parent" + v);
            var parts = ParentModel.Build(go.transform, v, null);
            // lossyScale combines the scales of all the ancestors, so equal axes mean the head
            // stays round even when the build above it is stretched unevenly.
            var head = parts.Root.GetComponentsInChildren<Transform>().First(t => t.name == "Head").lossyScale;
            Assert.Equal(head.X, head.Y, 3);
            Assert.Equal(head.X, head.Z, 3);
            heights.Add(parts.Root.localScale.Y);
        }
        Assert.True(heights.Count >= 3, "parents are all of a height");
    }

    [Theory]
    [InlineData(ChildPose.Happy)]
    [InlineData(ChildPose.Drink)]
    public void A_baby_served_or_made_happy_bounces_once_and_comes_back_to_rest(string set)
    {
        var host = Host();
        var go = new GameObject("Baby");
        var animator = go.AddComponent<Animator>();
        var model = BabyModel.Build(go.transform, null, 0, animator).Root;
        var rest = model.localScale;
        // Crying comes first so that the pose under test is a real change, and to show that crying
        // itself leaves the scale alone.
        animator.Play(ChildPose.Cry);
        host.Seconds(1f);
        Assert.Equal(rest, model.localScale);

        animator.Play(set);
        float squash = 1f, stretch = 1f;
        for (float t = 0f; t < SquashHop.Length; t += host.FrameDelta)
        {
            host.Frame();
            // Height relative to rest, so 1 is undisturbed. The hop must go both below 0.95 and
            // above 1.05 within its length.
            float k = model.localScale.Y / rest.Y;
            squash = MathF.Min(squash, k);
            stretch = MathF.Max(stretch, k);
        }
        Assert.True(squash < 0.95f && stretch > 1.05f, $"squash {squash}, stretch {stretch}");
        // Two spare frames let the hop finish if the summed frame times stop just short of its
        // end.
        host.Frames(2);
        Assert.Equal(rest, model.localScale);
        // staying happy does not bounce again
        host.Seconds(1f);
        Assert.Equal(rest, model.localScale);
    }

    [Theory]
    [InlineData("nurse")]
    [InlineData("bot")]
    public void A_carrier_hops_at_each_pick_up_and_a_tall_stack_sways_until_it_is_put_down(string kind)
    {
        var host = Host();
        var carrier = new GameObject(kind);
        var animator = carrier.AddComponent<Animator>();
        // Empty pivots hung under the milk and diaper pivots serve as the carried items in this
        // test.
        var anchor = ModelKit.Pivot(carrier.transform, "Stack", Vector3.Zero);
        var milk = ModelKit.Pivot(anchor, "Milk", Vector3.Zero);
        var diaper = ModelKit.Pivot(anchor, "Diaper", Vector3.Zero);
        Transform root;
        if (kind == "nurse")
        {
            var parts = NurseModel.Build(carrier.transform, animator);
            (parts.Pose.stackAnchor, parts.Pose.stackMilk, parts.Pose.stackDiaper) = (anchor, milk, diaper);
            root = parts.Root;
        }
        else
        {
            var parts = BotModel.Build(carrier.transform, animator);
            (parts.Pose.stackAnchor, parts.Pose.stackMilk, parts.Pose.stackDiaper) = (anchor, milk, diaper);
            root = parts.Root;
        }
        // An empty stack must leave the root still, so the height measured next comes from the
        // pick-up alone.
        host.Seconds(0.5f);
        Assert.Equal(Vector3.Zero, root.localPosition);

        // Adding the child is the whole pick-up; nothing else tells the model about it.
        ModelKit.Pivot(diaper, "Diaper0", Vector3.Zero);
        float highest = 0f;
        for (float t = 0f; t < SquashHop.Length; t += host.FrameDelta)
        {
            host.Frame();
            highest = MathF.Max(highest, root.localPosition.Y);
        }
        host.Frames(2);
        Assert.True(highest > 0.03f, $"hopped {highest}");
        Assert.Equal(Vector3.Zero, root.localPosition);
        Assert.Equal(Vector3.One, root.localScale);
        Assert.Equal(Quaternion.Identity, anchor.localRotation); // one item does not sway

        // Starts at 1 because the diaper already counts as one item, so both pivots together hold
        // exactly TallStack.
        for (int i = 1; i < CarryMotion.TallStack; i++) ModelKit.Pivot(milk, "Bottle" + i, Vector3.Zero);
        float tilt = 0f;
        for (float t = 0f; t < 2f; t += host.FrameDelta)
        {
            host.Frame();
            float z = anchor.localEulerAngles.Z;
            // Angles above 180 are leans to the other side: 357 becomes -3, which counts as a tilt
            // of 3.
            tilt = MathF.Max(tilt, MathF.Abs(z > 180f ? z - 360f : z));
        }
        Assert.True(tilt > 2f, $"the tall stack tilts {tilt}°");

        while (milk.childCount > 0) EngineObject.DestroyImmediate(milk.GetChild(0).gameObject);
        // Only the diaper is left, so a single frame must bring the anchor fully upright.
        host.Frame();
        Assert.Equal(Quaternion.Identity, anchor.localRotation);
    }
}
