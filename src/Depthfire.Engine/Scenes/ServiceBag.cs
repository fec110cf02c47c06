namespace Depthfire.Engine.Scenes;

/// <summary>Shared services by type, looked up once by the components that need them.</summary>
public sealed class ServiceBag
{
    private readonly Dictionary<Type, object> services = [];

    public void Set<T>(T service)
        where T : class => services[typeof(T)] = service;

    public T Get<T>()
        where T : class => services.TryGetValue(typeof(T), out object? s)
            ? (T)s
            : throw new KeyNotFoundException($"no service {typeof(T).Name}");

    public T? Find<T>()
        where T : class => services.TryGetValue(typeof(T), out object? s) ? (T)s : null;
}
