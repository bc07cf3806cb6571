namespace Tumbli.Engine.Injection;

/// <summary>Configures a pool binding: its sizes and where its items come from.</summary>
public sealed class MemoryPoolBinder<TValue>
    where TValue : class
{
    private readonly Binding _binding;
    private int _initialSize;
    private int _maxSize = int.MaxValue;
    private Type? _factoryType;

    internal MemoryPoolBinder(Binding binding)
    {
        _binding = binding;
        binding.AfterInjected = Wire;
    }

    /// <summary>How many idle items the pool makes when it is made.</summary>
    public MemoryPoolBinder<TValue> WithInitialSize(int size)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(size);
        ThrowIfInUse();
        _initialSize = size;
        return this;
    }

    /// <summary>The most idle items the pool keeps; items given back beyond that are destroyed.</summary>
    public MemoryPoolBinder<TValue> WithMaxSize(int size)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(size);
        ThrowIfInUse();
        _maxSize = size;
        return this;
    }

    /// <summary>Items are made by one <typeparamref name="TFactory"/> made for this pool, instead of by the container.</summary>
    public MemoryPoolBinder<TValue> FromFactory<TFactory>()
        where TFactory : IFactory<TValue>
    {
        ThrowIfInUse();
        _factoryType = typeof(TFactory);
        return this;
    }

    /// <summary>Makes the pool (and its initial items) when the container starts.</summary>
    public MemoryPoolBinder<TValue> NonLazy()
    {
        _binding.NonLazy = true;
        return this;
    }

    private void Wire(object pool, ResolutionPath path)
    {
        if (_initialSize > _maxSize)
        {
            throw new InjectionException($"The pool {_binding.Name} has an initial size of {_initialSize} above its maximum of {_maxSize}.");
        }

        var owner = _binding.Owner;
        Func<TValue> create;
        if (_factoryType is not null)
        {
            create = ((IFactory<TValue>)owner.InstantiateTyped(_factoryType, [], path)).Create;
        }
        else
        {
            create = () =>
            {
                var itemPath = new ResolutionPath();
                itemPath.Push(_binding.Contracts[0], _binding);
                return (TValue)owner.InstantiateTyped(typeof(TValue), [], itemPath);
            };
        }

        ((MemoryPoolBase<TValue>)pool).Setup(_initialSize, _maxSize, create);
    }

    private void ThrowIfInUse()
    {
        if (_binding.InUse)
        {
            throw new InjectionException($"The pool binding of {_binding.Name} is already in use; configure it while installing.");
        }
    }
}
