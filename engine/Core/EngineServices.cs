namespace Tumbli.Engine.Core;

/// <summary>
/// The store behind the engine systems' <c>X.Of(host)</c> accessors (renderer, input, audio, screen,
/// tweens, physics, localisation): one instance per type and host. Internal to the engine, so that
/// nothing above it can use it as a service locator; the framework, the game and the app receive
/// their services from the dependency-injection container.
/// </summary>
internal sealed class EngineServices
{
    private readonly Dictionary<Type, object> _services = [];

    /// <summary>Registers or replaces the service of type <typeparamref name="T"/>.</summary>
    public void Set<T>(T service)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(service);
        _services[typeof(T)] = service;
    }

    /// <summary>The service of type <typeparamref name="T"/>; throws naming the type when none was registered.</summary>
    public T Get<T>()
        where T : class =>
        TryGet<T>(out var service)
            ? service
            : throw new InvalidOperationException($"No engine service of type {typeof(T).FullName} is registered with this host.");

    public bool TryGet<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? service)
        where T : class
    {
        if (_services.TryGetValue(typeof(T), out var found))
        {
            service = (T)found;
            return true;
        }

        service = null;
        return false;
    }

    public bool Remove<T>()
        where T : class => _services.Remove(typeof(T));
}
