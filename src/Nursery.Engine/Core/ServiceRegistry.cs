namespace Nursery.Engine;

/// <summary>
/// The outside services a world runs with (save store, audio output, haptics, options),
/// set once by the host. Game code asks for them by type.
/// </summary>
public sealed class ServiceRegistry
{
    readonly Dictionary<Type, object> _services = new();

    public void Set<T>(T service) where T : class => _services[typeof(T)] = service;

    public T? Get<T>() where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"service {typeof(T).Name} was not set by the host");
}
