namespace Tumbli.Engine.Injection;

/// <summary>The start, tick and dispose contracts of the services a container owns.</summary>
public sealed partial class Container
{
    /// <summary>
    /// Makes the non-lazy singles, then initialises the services bound under
    /// <see cref="IInitializable"/>, each in binding order, and gathers the tickables. Runs once.
    /// An error thrown by a service's Initialize is logged and the next service goes on; an
    /// injection fault fails the start.
    /// </summary>
    public void Start()
    {
        ThrowIfDisposed();
        if (IsStarted)
        {
            return;
        }

        IsStarted = true;
        foreach (var binding in _bindings.ToArray())
        {
            if (!binding.NonLazy)
            {
                continue;
            }

            if (binding.Scope != BindingScope.Single)
            {
                throw new InjectionException($"The binding of {binding.Name} is NonLazy but not AsSingle; only a single can be made at start.");
            }

            GetInstance(binding, new ResolutionPath());
        }

        foreach (var initializable in OwnContractInstances<IInitializable>())
        {
            try
            {
                initializable.Initialize();
            }
            catch (Exception exception)
            {
                InjectionLog.Exception(exception, initializable, nameof(IInitializable.Initialize));
            }
        }

        _tickables = OwnContractInstances<ITickable>();
        _lateTickables = OwnContractInstances<ILateTickable>();
        _fixedTickables = OwnContractInstances<IFixedTickable>();
    }

    /// <summary>Ticks the services bound under <see cref="ITickable"/> in binding order; called by the owning context.</summary>
    public void Tick()
    {
        foreach (var tickable in _tickables)
        {
            try
            {
                tickable.Tick();
            }
            catch (Exception exception)
            {
                InjectionLog.Exception(exception, tickable, nameof(ITickable.Tick));
            }
        }
    }

    public void LateTick()
    {
        foreach (var tickable in _lateTickables)
        {
            try
            {
                tickable.LateTick();
            }
            catch (Exception exception)
            {
                InjectionLog.Exception(exception, tickable, nameof(ILateTickable.LateTick));
            }
        }
    }

    public void FixedTick()
    {
        foreach (var tickable in _fixedTickables)
        {
            try
            {
                tickable.FixedTick();
            }
            catch (Exception exception)
            {
                InjectionLog.Exception(exception, tickable, nameof(IFixedTickable.FixedTick));
            }
        }
    }

    /// <summary>
    /// Disposes the child containers, then every object of this container's own bindings that
    /// exists and is bound under <see cref="IDisposable"/>, in reverse binding order, then the
    /// signal bus. Singles never made are not made for it; a parent's objects are untouched.
    /// </summary>
    public void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }

        IsDisposed = true;
        for (var i = _children.Count - 1; i >= 0; i--)
        {
            _children[i].Dispose();
        }

        _tickables = [];
        _lateTickables = [];
        _fixedTickables = [];
        var disposed = new HashSet<object>(ReferenceEqualityComparer.Instance);
        for (var i = _bindings.Count - 1; i >= 0; i--)
        {
            var binding = _bindings[i];
            if (binding.HasInstance && binding.HasContract(typeof(IDisposable))
                && binding.Instance is IDisposable disposable && disposed.Add(disposable))
            {
                try
                {
                    disposable.Dispose();
                }
                catch (Exception exception)
                {
                    InjectionLog.Exception(exception, disposable, nameof(IDisposable.Dispose));
                }
            }
        }

        _signalBus?.Dispose();
        Parent?._children.Remove(this);
    }

    private T[] OwnContractInstances<T>()
        where T : class
    {
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var result = new List<T>();
        foreach (var binding in _bindings.ToArray())
        {
            if (binding.HasContract(typeof(T)) && GetInstance(binding, new ResolutionPath()) is T instance && seen.Add(instance))
            {
                result.Add(instance);
            }
        }

        return [.. result];
    }
}
