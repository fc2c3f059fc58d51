/*
 * Checks when coroutines resume and how the world's clock advances. StartCoroutine runs the body
 * up to its first yield within the call; after that, progress comes from RunFrame. The counts
 * expected below include that first run.
 */
using System.Collections;
using Nursery.Engine;

namespace Nursery.Engine.Tests.Core;

public class RoutineTests
{
    sealed class Host : Behaviour { }

    [Fact]
    public void TimeScaleZeroFreezesScaledWaitsButNotRealtimeWaits()
    {
        var w = new World().MakeCurrent();
        var h = new GameObject("h").AddComponent<Host>();
        bool scaled = false, real = false;
        h.StartCoroutine(Wait(new WaitForSeconds(0.5f), () => scaled = true));
        h.StartCoroutine(Wait(new WaitForSecondsRealtime(0.5f), () => real = true));
        w.Time.timeScale = 0f;
        // 60 frames make one real second, enough for the realtime wait, while scaled time stays at
        // 0.
        for (int i = 0; i < 60; i++) w.RunFrame(1 / 60f);
        Assert.True(real);
        Assert.False(scaled);
        Assert.Equal(0f, w.Time.time);
        w.Time.timeScale = 1f;
        // 30 frames would land right on 0.5 s, where float rounding could decide; the 31st goes
        // clearly past it.
        for (int i = 0; i < 31; i++) w.RunFrame(1 / 60f);
        Assert.True(scaled);
    }

    static IEnumerator Wait(object what, Action done)
    {
        yield return what;
        done();
    }

    [Fact]
    public void NextFrameEndOfFrameUntilAndNestedRoutines()
    {
        var w = new World().MakeCurrent();
        var h = new GameObject("h").AddComponent<Host>();
        var steps = new List<string>();
        bool flag = false;
        IEnumerator Inner()
        {
            steps.Add("inner");
            yield return null;
            steps.Add("inner-done");
        }
        IEnumerator Outer()
        {
            steps.Add($"start@{w.Time.frameCount}");
            yield return null;
            steps.Add($"next@{w.Time.frameCount}");
            yield return WaitForEndOfFrame.Instance;
            steps.Add($"eof@{w.Time.frameCount}");
            yield return new WaitUntil(() => flag);
            steps.Add($"until@{w.Time.frameCount}");
            yield return Inner();
            steps.Add("after-inner");
        }
        h.StartCoroutine(Outer());
        w.RunFrame(0.016f); // frame 1
        w.RunFrame(0.016f); // frame 2
        flag = true;
        w.RunFrame(0.016f); // frame 3
        w.RunFrame(0.016f); // frame 4
        // The flag is still false in frame 2, so the wait ends in frame 3. Inner starts in that
        // same frame, and its yield moves the last two steps to frame 4.
        Assert.Equal(new[] { "start@0", "next@1", "eof@1", "until@3", "inner", "inner-done", "after-inner" }, steps.Take(7));
    }

    [Fact]
    public void StoppingAndDestroyingEndRoutines()
    {
        var w = new World().MakeCurrent();
        var h = new GameObject("h").AddComponent<Host>();
        int a = 0, b = 0;
        var ca = h.StartCoroutine(Loop(() => a++));
        h.StartCoroutine(Loop(() => b++));
        w.RunFrame(0.016f);
        h.StopCoroutine(ca);
        w.RunFrame(0.016f);
        // One run at the start and one in the first frame make 2; b also runs in the second frame
        // and reaches 3.
        Assert.Equal(2, a);
        Assert.Equal(3, b);
        EngineObject.Destroy(h.gameObject);
        w.RunFrame(0.016f);
        w.RunFrame(0.016f);
        // Destruction waits for the end of the frame, so b runs once more, in the first frame
        // after Destroy.
        Assert.Equal(4, b);
    }

    static IEnumerator Loop(Action a)
    {
        while (true) { a(); yield return null; }
    }

    [Fact]
    public void FrameDeltaIsCappedAndFixedStepsFollowTheAccumulator()
    {
        var w = new World().MakeCurrent();
        w.RunFrame(5f);
        Assert.Equal(TimeState.MaxFrameDelta, w.Time.deltaTime, 5);
        // 16 steps of 0.02 s are 0.32 s, the whole steps that fit into the capped delta. Uncapped,
        // 5 s would take 250. Rounding absorbs the float error in fixedTime.
        Assert.Equal(16, (int)MathF.Round(w.Time.fixedTime / 0.02f));
    }
}
