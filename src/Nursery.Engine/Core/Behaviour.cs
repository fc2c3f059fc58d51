using System.Collections;

namespace Nursery.Engine;

/// <summary>
/// A component with an enabled flag and the engine callbacks. Override only what you need:
/// the world dispatches each callback only to the types that override it.
/// </summary>
public abstract class Behaviour : Component
{
    bool _enabled = true;
    internal bool Awoken;
    internal bool Started;
    internal bool Live;          // awake, enabled and active in the hierarchy
    internal CallbackMask Mask;
    internal int UpdateSlot = -1, FixedSlot = -1, LateSlot = -1, AppSlot = -1;

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!IsDestroyed && Awoken) OwnerWorld.Activation.RefreshLive(this);
        }
    }

    public bool isActiveAndEnabled => Live;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void FixedUpdate() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnTriggerEnter(Collider other) { }
    protected virtual void OnTriggerExit(Collider other) { }
    protected virtual void OnApplicationPause(bool paused) { }
    protected virtual void OnApplicationFocus(bool focused) { }
    protected virtual void OnApplicationQuit() { }

    internal void InvokeAwake() => Awake();
    internal void InvokeOnEnable() => OnEnable();
    internal void InvokeStart() => Start();
    internal void InvokeUpdate() => Update();
    internal void InvokeFixedUpdate() => FixedUpdate();
    internal void InvokeLateUpdate() => LateUpdate();
    internal void InvokeOnDisable() => OnDisable();
    internal void InvokeOnDestroy() => OnDestroy();
    internal void InvokeTriggerEnter(Collider other) => OnTriggerEnter(other);
    internal void InvokeTriggerExit(Collider other) => OnTriggerExit(other);
    internal void InvokePause(bool p) => OnApplicationPause(p);
    internal void InvokeFocus(bool f) => OnApplicationFocus(f);
    internal void InvokeQuit() => OnApplicationQuit();

    // ---- routines ----

    /// <summary>Runs a routine owned by this component; it stops when the object is deactivated or destroyed.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => OwnerWorld.Routines.Start(this, routine);

    public void StopCoroutine(Coroutine? routine) => OwnerWorld.Routines.Stop(routine);

    public void StopAllCoroutines() => OwnerWorld.Routines.StopAll(this);

    /// <summary>Calls a method after a scaled delay (a tiny routine).</summary>
    public Coroutine Invoke(Action action, float delay) => StartCoroutine(DelayedCall(action, delay));

    static IEnumerator DelayedCall(Action action, float delay)
    {
        yield return new WaitForSeconds(delay);
        action();
    }
}

[Flags]
internal enum CallbackMask
{
    None = 0,
    Awake = 1, OnEnable = 2, Start = 4, Update = 8, FixedUpdate = 16, LateUpdate = 32,
    OnDisable = 64, OnDestroy = 128, TriggerEnter = 256, TriggerExit = 512,
    Pause = 1024, Focus = 2048, Quit = 4096,
}
