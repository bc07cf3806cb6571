namespace Tumbli.Engine.Injection;

/// <summary>A pool of items spawned without parameters; see <see cref="MemoryPoolBase{TValue}"/>.</summary>
public class MemoryPool<TValue> : MemoryPoolBase<TValue>
    where TValue : class
{
    public TValue Spawn()
    {
        var item = TakeItem();
        OnSpawned(item);
        return item;
    }

    /// <summary>Called when an item is taken; tells its <see cref="IPoolable"/> by default.</summary>
    protected virtual void OnSpawned(TValue item)
    {
        if (item is IPoolable poolable)
        {
            poolable.OnSpawned();
        }
    }

    protected override void OnDespawned(TValue item)
    {
        if (item is IPoolable poolable)
        {
            poolable.OnDespawned();
        }
    }
}

/// <summary>A pool of items spawned with one parameter; see <see cref="MemoryPoolBase{TValue}"/>.</summary>
public class MemoryPool<TParam1, TValue> : MemoryPoolBase<TValue>
    where TValue : class
{
    public TValue Spawn(TParam1 param1)
    {
        var item = TakeItem();
        OnSpawned(param1, item);
        return item;
    }

    /// <summary>Called when an item is taken; tells its <see cref="IPoolable{TParam1}"/> by default.</summary>
    protected virtual void OnSpawned(TParam1 param1, TValue item)
    {
        if (item is IPoolable<TParam1> poolable)
        {
            poolable.OnSpawned(param1);
        }
    }

    protected override void OnDespawned(TValue item)
    {
        if (item is IPoolable<TParam1> poolable)
        {
            poolable.OnDespawned();
        }
    }
}

/// <summary>A pool of items spawned with two parameters; see <see cref="MemoryPoolBase{TValue}"/>.</summary>
public class MemoryPool<TParam1, TParam2, TValue> : MemoryPoolBase<TValue>
    where TValue : class
{
    public TValue Spawn(TParam1 param1, TParam2 param2)
    {
        var item = TakeItem();
        OnSpawned(param1, param2, item);
        return item;
    }

    /// <summary>Called when an item is taken; tells its <see cref="IPoolable{TParam1, TParam2}"/> by default.</summary>
    protected virtual void OnSpawned(TParam1 param1, TParam2 param2, TValue item)
    {
        if (item is IPoolable<TParam1, TParam2> poolable)
        {
            poolable.OnSpawned(param1, param2);
        }
    }

    protected override void OnDespawned(TValue item)
    {
        if (item is IPoolable<TParam1, TParam2> poolable)
        {
            poolable.OnDespawned();
        }
    }
}
