namespace Nursery.Engine;

/// <summary>
/// Keeps "active in hierarchy" and each behaviour's live state true to the tree, and fires
/// Awake, OnEnable and OnDisable on the transitions. While a scene or a copy is being built,
/// Awake waits until the build ends, so builders can set fields first.
/// </summary>
internal sealed class ActivationSystem
{
    readonly World _world;
    int _buildDepth;
    readonly List<Behaviour> _deferred = new();

    public ActivationSystem(World world) => _world = world;

    public bool Building => _buildDepth > 0;

    public void BeginBuild() => _buildDepth++;

    public void EndBuild()
    {
        if (--_buildDepth > 0) return;
        for (int i = 0; i < _deferred.Count; i++)
        {
            var b = _deferred[i];
            if (b.IsDestroyed || b.Awoken || !b.gameObject.ActiveInHierarchyCached) continue;
            Wake(b);
        }
        _deferred.Clear();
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
                if (!_deferred.Contains(b)) _deferred.Add(b);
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
