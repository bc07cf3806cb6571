namespace Galvor.Core;

/// <summary>A set of disposables released together.</summary>
public interface IDisposables : IDisposable
{
    /// <summary>Registers the item when it is disposable and returns it either way.</summary>
    T Add<T>(T item);
}
