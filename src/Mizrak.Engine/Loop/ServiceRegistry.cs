namespace Mizrak.Engine.Loop;

/// <summary>Services the host gives the game (ads, analytics, haptics...), one implementation per interface.</summary>
public sealed class ServiceRegistry
{
    readonly Dictionary<Type, object> services = new();

    /// <summary>Registers <paramref name="service"/> as the implementation of <typeparamref name="T"/>, replacing any other.</summary>
    public void Set<T>(T service) where T : class => services[typeof(T)] = service ?? throw new ArgumentNullException(nameof(service));

    /// <summary>The implementation of <typeparamref name="T"/>; throws naming the missing service.</summary>
    public T Get<T>() where T : class => TryGet<T>(out var s) ? s
        : throw new InvalidOperationException($"No {typeof(T).Name} service is registered: the host must call Services.Set<{typeof(T).Name}>(...) before the scene loads.");

    /// <summary>True and the implementation when <typeparamref name="T"/> is registered.</summary>
    public bool TryGet<T>(out T service) where T : class
    {
        if (services.TryGetValue(typeof(T), out var s)) { service = (T)s; return true; }
        service = null!;
        return false;
    }
}
