namespace Nursery.Engine;

/// <summary>Something attached to a scene object. Plain components get no callbacks; see <see cref="Behaviour"/>.</summary>
public abstract class Component : EngineObject
{
    GameObject? _gameObject;

    public GameObject gameObject => _gameObject ?? throw new InvalidOperationException("component not attached");

    public Transform transform => gameObject.transform;

    public override string name { get => gameObject.name; set => gameObject.name = value; }

    public string tag { get => gameObject.tag; set => gameObject.tag = value; }

    internal override World OwnerWorld => gameObject.OwnerWorld;

    internal void Attach(GameObject go) => _gameObject = go;

    internal Component CloneRaw() => (Component)MemberwiseClone();

    public bool CompareTag(string t) => gameObject.tag == t;

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);
    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    /// <summary>Hook for engine parts (colliders, renderers) that track attachment; called once on attach.</summary>
    internal virtual void OnAttachedInternal() { }

    /// <summary>Hook for engine parts called when the component becomes live (active and enabled) or stops being live.</summary>
    internal virtual void OnLiveChangedInternal(bool live) { }

    /// <summary>Hook for engine parts called before the component leaves the world.</summary>
    internal virtual void OnDestroyInternal() { }

    /// <summary>Hook for engine parts to reset bookkeeping copied along by <see cref="CloneRaw"/>.</summary>
    internal virtual void OnClonedInternal() { }
}
