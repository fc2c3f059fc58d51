namespace Nursery.Engine;

/// <summary>
/// Keeps "active in hierarchy" and each behaviour's live state true to the tree, and fires
/// Awake, OnEnable and OnDisable on the transitions. While a scene or a copy is being built,
/// Awake waits until the build ends, so builders can set fields first. A scene built over
/// several frames (<see cref="BeginStep"/>) keeps its waiting behaviours in a list of its own
/// between steps, so the rest of the world wakes as usual meanwhile.
/// </summary>
internal sealed class ActivationSystem
{
    readonly World _world;
    int _buildDepth;
    WakeQueue _deferred = new();

    public ActivationSystem(World world) => _world = world;

    public bool Building => _buildDepth > 0;

    public void BeginBuild() => _buildDepth++;

    public void EndBuild()
    {
        if (--_buildDepth > 0) return;
        WakeAll(_deferred);
    }

    WakeQueue? _outsideStep;

    /// <summary>
    /// Starts one step of a build spread over frames: until <see cref="EndStep"/> what is made
    /// waits in <paramref name="waiting"/>, with what the build's earlier steps made.
    /// </summary>
    public void BeginStep(WakeQueue waiting)
    {
        if (_outsideStep is not null) throw new InvalidOperationException("a build step is already running");
        _buildDepth++;
        _outsideStep = _deferred;
        _deferred = waiting;
    }

    /// <summary>Ends a step; its behaviours keep waiting (for <see cref="WakeAll"/> after the last step).</summary>
    public void EndStep()
    {
        if (_outsideStep is null) return;
        _deferred = _outsideStep;
        _outsideStep = null;
        _buildDepth--;
    }

    /// <summary>Wakes the behaviours a build kept waiting (those still in an active object), and empties the list.</summary>
    public void WakeAll(WakeQueue waiting)
    {
        // index loop: an Awake may make objects, which wake at once
        for (int i = 0; i < waiting.Count; i++)
        {
            var b = waiting[i];
            if (b.IsDestroyed || b.Awoken || !b.gameObject.ActiveInHierarchyCached) continue;
            Wake(b);
        }
        waiting.Clear();
    }

    /// <summary>Recomputes an object's active state from its parent and propagates to the subtree.</summary>
    public void Refresh(GameObject go)
    {
        var parent = go.transform.parent;
        bool active = go.activeSelf && (parent is null || parent.gameObject.ActiveInHierarchyCached);
        if (active == go.ActiveInHierarchyCached) return;
        go.ActiveInHierarchyCached = active;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b) continue;
            if (active) Wake(b);
            else
            {
                RefreshLive(b);
                _world.Routines.StopAll(b);
            }
        }
        var children = go.transform.Children;
        for (int i = 0; i < children.Count; i++) Refresh(children[i].gameObject);
    }

    /// <summary>Awake (once) and then enable if the behaviour is enabled.</summary>
    public void Wake(Behaviour b)
    {
        if (b.IsDestroyed) return;
        if (!b.Awoken)
        {
            if (Building)
            {
                _deferred.Add(b);
                return;
            }
            b.Awoken = true;
            if ((b.Mask & CallbackMask.Awake) != 0)
            {
                try { b.InvokeAwake(); } catch (Exception e) { _world.Report(b, "Awake", e); }
            }
            if (b.IsDestroyed || !b.gameObject.ActiveInHierarchyCached) return;
        }
        RefreshLive(b);
    }

    public void RefreshLive(Behaviour b)
    {
        bool live = b.Awoken && b.enabled && !b.IsDestroyed && b.gameObject.ActiveInHierarchyCached;
        if (live == b.Live) return;
        b.Live = live;
        if (live)
        {
            if (!b.Started) _world.PendingStart.Add(b);
            b.OnLiveChangedInternal(true);
            if ((b.Mask & CallbackMask.OnEnable) != 0)
            {
                try { b.InvokeOnEnable(); } catch (Exception e) { _world.Report(b, "OnEnable", e); }
            }
        }
        else
        {
            if ((b.Mask & CallbackMask.OnDisable) != 0)
            {
                try { b.InvokeOnDisable(); } catch (Exception e) { _world.Report(b, "OnDisable", e); }
            }
            b.OnLiveChangedInternal(false);
        }
    }

    /// <summary>Takes a behaviour out of play before destruction: disable callbacks, routines stopped.</summary>
    public void Retire(Behaviour b)
    {
        if (b.Live)
        {
            b.Live = false;
            if ((b.Mask & CallbackMask.OnDisable) != 0)
            {
                try { b.InvokeOnDisable(); } catch (Exception e) { _world.Report(b, "OnDisable", e); }
            }
            b.OnLiveChangedInternal(false);
        }
        _world.Routines.StopAll(b);
    }
}
