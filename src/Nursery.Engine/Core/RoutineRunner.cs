using System.Collections;

namespace Nursery.Engine;

/// <summary>Runs the world's routines: each resumes when what it yielded is due.</summary>
internal sealed class RoutineRunner
{
    readonly World _world;
    readonly List<Coroutine> _running = new();
    bool _hasFinished;

    public RoutineRunner(World world) => _world = world;

    public int Count => _running.Count;

    public Coroutine Start(Behaviour? owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        if (owner is not null && (owner.IsDestroyed || !owner.gameObject.activeInHierarchy))
        {
            Log.Warn($"routine not started: {owner.GetType().Name} on '{owner.name}' is inactive");
            co.IsDone = true;
            return co;
        }
        _running.Add(co);
        Step(co);
        return co;
    }

    public void Stop(Coroutine? co)
    {
        if (co is null || co.IsDone) return;
        co.IsDone = true;
        _hasFinished = true;
    }

    public void StopAll(Behaviour owner)
    {
        for (int i = 0; i < _running.Count; i++)
        {
            var co = _running[i];
            if (!co.IsDone && ReferenceEquals(co.Owner, owner)) { co.IsDone = true; _hasFinished = true; }
        }
    }

    public void ResumeFrame()
    {
        var t = _world.Time;
        int frame = t.frameCount;
        for (int i = 0, n = _running.Count; i < n; i++)
        {
            var co = _running[i];
            if (co.IsDone || co.LastStepFrame == frame) continue;
            bool due = co.Wait switch
            {
                Coroutine.WaitKind.NextFrame => true,
                Coroutine.WaitKind.ScaledTime => t.time >= co.WaitUntilTime - 1e-5f,
                Coroutine.WaitKind.RealTime => t.unscaledTime >= co.WaitUntilTime - 1e-5f,
                Coroutine.WaitKind.Until => Check(co, true),
                Coroutine.WaitKind.While => Check(co, false),
                Coroutine.WaitKind.Routine => co.Awaited is null || co.Awaited.IsDone,
                _ => false,
            };
            if (due) Step(co);
        }
        Sweep();
    }

    public void ResumeEndOfFrame()
    {
        for (int i = 0, n = _running.Count; i < n; i++)
        {
            var co = _running[i];
            if (!co.IsDone && co.Wait == Coroutine.WaitKind.EndOfFrame) Step(co);
        }
        Sweep();
    }

    bool Check(Coroutine co, bool wanted)
    {
        try { return co.Condition!() == wanted; }
        catch (Exception e)
        {
            Fail(co, e);
            return false;
        }
    }

    void Step(Coroutine co)
    {
        co.LastStepFrame = _world.Time.frameCount;
        while (!co.IsDone)
        {
            var top = co.Stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e) { Fail(co, e); return; }
            if (!more)
            {
                co.Stack.Pop();
                if (co.Stack.Count == 0) { co.IsDone = true; _hasFinished = true; return; }
                continue; // the parent routine goes on at once
            }
            switch (top.Current)
            {
                case null:
                    co.Wait = Coroutine.WaitKind.NextFrame; return;
                case WaitForSeconds w:
                    co.Wait = Coroutine.WaitKind.ScaledTime; co.WaitUntilTime = _world.Time.time + w.Seconds; return;
                case WaitForSecondsRealtime w:
                    co.Wait = Coroutine.WaitKind.RealTime; co.WaitUntilTime = _world.Time.unscaledTime + w.Seconds; return;
                case WaitForEndOfFrame:
                    co.Wait = Coroutine.WaitKind.EndOfFrame; return;
                case WaitUntil w:
                    co.Condition = w.Condition;
                    co.Wait = Coroutine.WaitKind.Until;
                    if (Check(co, true)) continue;
                    return;
                case WaitWhile w:
                    co.Condition = w.Condition;
                    co.Wait = Coroutine.WaitKind.While;
                    if (Check(co, false)) continue;
                    return;
                case Coroutine other:
                    if (other.IsDone) continue;
                    co.Awaited = other; co.Wait = Coroutine.WaitKind.Routine; return;
                case IEnumerator nested:
                    co.Stack.Push(nested); continue;
                default:
                    co.Wait = Coroutine.WaitKind.NextFrame; return;
            }
        }
    }

    void Fail(Coroutine co, Exception e)
    {
        co.IsDone = true;
        _hasFinished = true;
        if (co.Owner is not null) _world.Report(co.Owner, "routine", e);
        else _world.Guard(() => throw e, "routine");
    }

    void Sweep()
    {
        if (!_hasFinished) return;
        _running.RemoveAll(static c => c.IsDone);
        _hasFinished = false;
    }
}
