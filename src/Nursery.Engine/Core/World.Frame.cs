namespace Nursery.Engine;

public sealed partial class World
{
    readonly List<EngineObject> _destroyQueue = new();
    readonly List<(EngineObject Obj, float Due)> _delayedDestroys = new();
    readonly List<EngineObject> _destroyBatch = new();

    /// <summary>
    /// One frame in the documented order: input, physics steps, Start, Update, routines,
    /// tweens, LateUpdate, drawing, then end-of-frame routines, destruction and scene loads.
    /// </summary>
    public void RunFrame(float realDelta, Action? draw = null)
    {
        MakeCurrent();
        var t = Time;
        float dt = float.IsNaN(realDelta) || realDelta < 0f ? 0f : MathF.Min(realDelta, TimeState.MaxFrameDelta);
        t.frameCount++;
        t.unscaledDeltaTime = dt;
        t.unscaledTime += dt;
        t.deltaTime = dt * t.timeScale;
        t.time += t.deltaTime;

        // 1. input
        Input.BeginFrame(t.unscaledTime);
        UI.UISystem.BeginFrame(this); // pointer over UI, clicks and drags, before game code reads input

        // 2. physics
        if (t.timeScale > 0f)
        {
            t.FixedAccumulator += t.deltaTime;
            while (t.FixedAccumulator >= t.fixedDeltaTime - 1e-6f)
            {
                t.FixedAccumulator -= t.fixedDeltaTime;
                t.fixedTime += t.fixedDeltaTime;
                t.InFixedStep = true;
                DispatchFixedUpdate();
                Physics.Step(t.fixedDeltaTime);
                t.InFixedStep = false;
            }
        }

        // 3. Start
        RunPendingStarts();

        // 4. Update
        for (int i = 0, n = Updaters.Count; i < n; i++)
        {
            var b = Updaters[i];
            if (b is null || !b.Live || !b.Started) continue;
            try { b.InvokeUpdate(); } catch (Exception e) { Report(b, "Update", e); }
        }
        Updaters.Compact();

        // 5. routines
        Routines.ResumeFrame();

        // 6. tweens
        Tweens.Advance(t.deltaTime, dt);

        // 7. LateUpdate
        for (int i = 0, n = LateUpdaters.Count; i < n; i++)
        {
            var b = LateUpdaters[i];
            if (b is null || !b.Live || !b.Started) continue;
            try { b.InvokeLateUpdate(); } catch (Exception e) { Report(b, "LateUpdate", e); }
        }
        LateUpdaters.Compact();

        // 8. drawing
        if (draw is not null)
        {
            try { draw(); } catch (Exception e) { ExceptionCount++; Log.Error($"drawing threw {e}"); }
        }

        // 9. end of frame
        Routines.ResumeEndOfFrame();
        FlushDestroys();
        Input.EndFrame();
        Scenes.ApplyPendingLoad();
        CommitSaves();
    }

    /// <summary>
    /// Commits what game code wrote to the save store since the last commit: once per frame, after
    /// destruction and a scene change have had their say, so the writes of one frame (a purchase
    /// and the cash that paid for it) land together, and no commit happens inside game code.
    /// Also runs right after the pause, focus and quit callbacks, the moments a process may die.
    /// </summary>
    public void CommitSaves()
    {
        var store = Services.Get<Storage.IPrefsStore>();
        if (store is null) return;
        try { store.Flush(); }
        catch (Exception e) { ExceptionCount++; Log.Error($"saving threw {e}"); }
    }

    void DispatchFixedUpdate()
    {
        for (int i = 0, n = FixedUpdaters.Count; i < n; i++)
        {
            var b = FixedUpdaters[i];
            if (b is null || !b.Live || !b.Started) continue;
            try { b.InvokeFixedUpdate(); } catch (Exception e) { Report(b, "FixedUpdate", e); }
        }
        FixedUpdaters.Compact();
    }

    void RunPendingStarts()
    {
        if (PendingStart.Count == 0) return;
        // Start may create objects that join the list; they start next frame
        int n = PendingStart.Count;
        for (int i = 0; i < n && i < PendingStart.Count; i++)
        {
            var b = PendingStart[i];
            if (b.Started || b.IsDestroyed || !b.Live) continue;
            b.Started = true;
            if ((b.Mask & CallbackMask.Start) == 0) continue;
            try { b.InvokeStart(); } catch (Exception e) { Report(b, "Start", e); }
        }
        // ones that went inactive before starting are added again when they come back
        PendingStart.RemoveAll(static b => b.Started || b.IsDestroyed || !b.Live);
    }

    // ---- application events (the platform raises them; the host forwards) ----

    public void RaiseApplicationPause(bool paused) => DispatchApp(CallbackMask.Pause, paused);
    public void RaiseApplicationFocus(bool focused) => DispatchApp(CallbackMask.Focus, focused);
    public void RaiseApplicationQuit() => DispatchApp(CallbackMask.Quit, false);

    void DispatchApp(CallbackMask which, bool arg)
    {
        MakeCurrent();
        for (int i = 0, n = AppListeners.Count; i < n; i++)
        {
            var b = AppListeners[i];
            if (b is null || (b.Mask & which) == 0 || !b.Awoken || b.IsDestroyed || !b.gameObject.activeInHierarchy) continue;
            try
            {
                if (which == CallbackMask.Pause) b.InvokePause(arg);
                else if (which == CallbackMask.Focus) b.InvokeFocus(arg);
                else b.InvokeQuit();
            }
            catch (Exception e) { Report(b, which.ToString(), e); }
        }
        AppListeners.Compact();
        CommitSaves();
    }

    // ---- destruction ----

    internal void ScheduleDestroy(EngineObject o, float delay)
    {
        if (delay > 0f) _delayedDestroys.Add((o, Time.time + delay));
        else if (!_destroyQueue.Contains(o)) _destroyQueue.Add(o);
    }

    void FlushDestroys()
    {
        Pools.FlushReleases();
        for (int i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (_delayedDestroys[i].Due > Time.time) continue;
            _destroyQueue.Add(_delayedDestroys[i].Obj);
            _delayedDestroys.RemoveAt(i);
        }
        // destroying can queue more destruction (OnDestroy handlers); drain until quiet
        while (_destroyQueue.Count > 0)
        {
            _destroyBatch.Clear();
            _destroyBatch.AddRange(_destroyQueue);
            _destroyQueue.Clear();
            foreach (var o in _destroyBatch) DestroyNow(o);
        }
    }

    internal void DestroyNow(EngineObject o)
    {
        if (o.IsDestroyed) return;
        if (o is GameObject go) DestroyObject(go);
        else if (o is Transform tr) DestroyObject(tr.gameObject);
        else if (o is Component c) DestroyComponent(c);
    }

    void DestroyComponent(Component c)
    {
        if (c is Behaviour b)
        {
            Activation.Retire(b);
            if (b.Awoken && (b.Mask & CallbackMask.OnDestroy) != 0)
            {
                try { b.InvokeOnDestroy(); } catch (Exception e) { Report(b, "OnDestroy", e); }
            }
            Delist(b);
        }
        c.OnDestroyInternal();
        c.IsDestroyed = true;
        c.gameObject.Components.Remove(c);
        Unindex(c);
    }

    void DestroyObject(GameObject go)
    {
        // disable the whole subtree first, then destroy children before parents
        var all = new List<GameObject>();
        Gather(go.transform, all);
        // index loops: exit callbacks fired while retiring may add or remove components
        foreach (var g in all)
            for (int k = 0; k < g.Components.Count; k++)
                if (g.Components[k] is Behaviour b) Activation.Retire(b);
        for (int i = all.Count - 1; i >= 0; i--)
        {
            var g = all[i];
            for (int k = g.Components.Count - 1; k >= 0; k--)
            {
                if (k >= g.Components.Count) continue;
                var c = g.Components[k];
                if (c is Behaviour b)
                {
                    if (b.Awoken && (b.Mask & CallbackMask.OnDestroy) != 0)
                    {
                        try { b.InvokeOnDestroy(); } catch (Exception e) { Report(b, "OnDestroy", e); }
                    }
                    Delist(b);
                }
                c.OnDestroyInternal();
                c.IsDestroyed = true;
                if (!ReferenceEquals(c, g.transform)) Unindex(c);
            }
            g.IsDestroyed = true;
            g.ActiveInHierarchyCached = false;
        }
        var parent = go.transform.parent;
        if (parent is null) Roots.Remove(go.transform);
        else parent.Children.Remove(go.transform);
    }

    static void Gather(Transform t, List<GameObject> into)
    {
        into.Add(t.gameObject);
        foreach (var c in t.Children) Gather(c, into);
    }

    /// <summary>
    /// Destroys every root object except those kept across loads and those the stepped scene build
    /// <paramref name="builtBy"/> made (a scene built over frames replaces the old one when done).
    /// </summary>
    internal void ClearScene(int builtBy = 0)
    {
        for (int i = Roots.Count - 1; i >= 0; i--)
        {
            var go = Roots[i].gameObject;
            if (!go.KeepOnLoad && (builtBy == 0 || go.BuiltBy != builtBy)) DestroyObject(go);
        }
        if (builtBy == 0) Pools.Clear();
        else Pools.ForgetDestroyed();
        _destroyQueue.RemoveAll(static o => o.IsDestroyed);
        _delayedDestroys.RemoveAll(d => d.Obj.IsDestroyed);
        Tweens.KillDead();
    }
}
