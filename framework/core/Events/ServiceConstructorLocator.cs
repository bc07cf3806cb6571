namespace Galvor.Patterns.ServiceLocator;

public sealed class ServiceConstructorLocator : IServiceConstructorLocator
{
    private readonly Dictionary<Type, object> _services = [];

    /// <summary>The instance kept for <typeparamref name="T"/>, made through its parameterless constructor on first request.</summary>
    public T Locate<T>()
        where T : new()
    {
        if (_services.TryGetValue(typeof(T), out var found))
        {
            return (T)found;
        }

        var made = Constructor<T>();
        _services.Add(typeof(T), made!);
        return made;
    }

    /// <summary>Forgets every instance.</summary>
    public void Clear() => _services.Clear();

    public static T Constructor<T>()
        where T : new() => new();
}
