using Tumbli.Engine.Core;

namespace Tumbli.Engine.Injection;

/// <summary>
/// Keeps idle items for reuse so that frequent short-lived objects cost no creation during play.
/// A pool made by <see cref="Container.BindMemoryPool{TValue, TPool}"/> creates
/// <c>InitialSize</c> items when it is made and one more whenever it is empty; it keeps at most
/// <see cref="MaxSize"/> idle items and destroys the ones given back beyond that.
/// </summary>
/// <remarks>
/// Hooks, in the order they run: <see cref="OnCreated"/> once per new item (it waits idle), the
/// arity's <c>OnSpawned</c> when it is taken, <see cref="OnDespawned"/> when it is given back,
/// <see cref="OnDestroyed"/> when it is dropped. Giving back an item twice, or one the pool did not
/// spawn, is an error.
/// </remarks>
public abstract class MemoryPoolBase<TValue>
    where TValue : class
{
    private readonly Stack<TValue> _inactive = new();
    private readonly HashSet<TValue> _inactiveSet = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<TValue> _active = new(ReferenceEqualityComparer.Instance);
    private Func<TValue>? _create;

    public int NumActive => _active.Count;

    public int NumInactive => _inactive.Count;

    public int NumTotal => _active.Count + _inactive.Count;

    /// <summary>The most idle items kept; <see cref="int.MaxValue"/> when unbounded.</summary>
    public int MaxSize { get; private set; } = int.MaxValue;

    /// <summary>Gives an item back; it waits idle for the next spawn.</summary>
    public void Despawn(TValue item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (!_active.Remove(item))
        {
            throw new InjectionException(_inactiveSet.Contains(item)
                ? $"{TypeNames.Of(item.GetType())} was despawned twice: it is already idle in {TypeNames.Of(GetType())}."
                : $"{TypeNames.Of(item.GetType())} was not spawned by {TypeNames.Of(GetType())} and cannot be despawned into it.");
        }

        OnDespawned(item);
        if (_inactive.Count < MaxSize)
        {
            _inactive.Push(item);
            _inactiveSet.Add(item);
        }
        else
        {
            OnDestroyed(item);
        }
    }

    internal void Setup(int initialSize, int maxSize, Func<TValue> create)
    {
        MaxSize = maxSize;
        _create = create;
        for (var i = 0; i < initialSize; i++)
        {
            var item = CreateItem();
            _inactive.Push(item);
            _inactiveSet.Add(item);
        }
    }

    /// <summary>Takes an idle item, or makes one when none waits.</summary>
    private protected TValue TakeItem()
    {
        if (_create is null)
        {
            throw new InjectionException($"{TypeNames.Of(GetType())} was not made by a pool binding; bind it with BindMemoryPool.");
        }

        TValue item;
        if (_inactive.Count > 0)
        {
            item = _inactive.Pop();
            _inactiveSet.Remove(item);
        }
        else
        {
            item = CreateItem();
        }

        _active.Add(item);
        return item;
    }

    /// <summary>Called once for every new item, before it first waits idle.</summary>
    protected virtual void OnCreated(TValue item)
    {
    }

    /// <summary>Called when an item is given back; the arity's default tells its <see cref="IPoolable"/>.</summary>
    protected virtual void OnDespawned(TValue item)
    {
    }

    /// <summary>
    /// Called for an item given back while <see cref="MaxSize"/> idle items wait already: a
    /// component's object is destroyed, a disposable item is disposed.
    /// </summary>
    protected virtual void OnDestroyed(TValue item)
    {
        if (item is Component component)
        {
            component.SceneObject.Destroy();
        }
        else if (item is IDisposable disposable)
        {
            disposable.Dispose();
        }
    }

    private TValue CreateItem()
    {
        var item = _create!() ?? throw new InjectionException($"The item factory of {TypeNames.Of(GetType())} returned null.");
        OnCreated(item);
        return item;
    }
}
