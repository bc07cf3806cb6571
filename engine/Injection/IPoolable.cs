namespace Tumbli.Engine.Injection;

/// <summary>An item of a <see cref="MemoryPool{TValue}"/> told when it is taken out and given back.</summary>
public interface IPoolable
{
    /// <summary>Brings the item into its initial state; it keeps whatever state this does not reset.</summary>
    void OnSpawned();

    void OnDespawned();
}

/// <summary>An item of a <see cref="MemoryPool{TParam1, TValue}"/>, spawned with one parameter.</summary>
public interface IPoolable<in TParam1>
{
    /// <inheritdoc cref="IPoolable.OnSpawned"/>
    void OnSpawned(TParam1 param1);

    void OnDespawned();
}

/// <summary>An item of a <see cref="MemoryPool{TParam1, TParam2, TValue}"/>, spawned with two parameters.</summary>
public interface IPoolable<in TParam1, in TParam2>
{
    /// <inheritdoc cref="IPoolable.OnSpawned"/>
    void OnSpawned(TParam1 param1, TParam2 param2);

    void OnDespawned();
}
