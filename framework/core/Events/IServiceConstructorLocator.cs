namespace Galvor.Patterns.ServiceLocator;

/// <summary>One instance per type, made on first request.</summary>
public interface IServiceConstructorLocator
{
    T Locate<T>()
        where T : new();

    void Clear();
}
