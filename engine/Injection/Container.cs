namespace Tumbli.Engine.Injection;

/// <summary>
/// The dependency-injection container: bindings made while installing, resolution with fall-back
/// to the parent container, creation with constructor and [Inject] member injection, and the
/// start / tick / dispose contracts of the services it owns.
/// </summary>
/// <remarks>
/// Life cycle: installers bind → <see cref="Start"/> makes the non-lazy singles, then calls
/// <see cref="IInitializable.Initialize"/> in binding order → the owning context calls
/// <see cref="Tick"/>, <see cref="LateTick"/> and <see cref="FixedTick"/> every frame →
/// <see cref="Dispose"/> disposes the child containers, then the objects bound under
/// <see cref="IDisposable"/> in reverse binding order. Only objects bound under a contract take
/// part in it; a given instance is handed out unchanged and only disposed when it is bound under
/// <see cref="IDisposable"/>. A binding's dependencies are resolved in the container that holds
/// the binding, so a parent's single never sees a child's bindings. Main thread only.
/// </remarks>
public sealed partial class Container : IInstantiator, IDisposable
{
    private readonly Dictionary<Type, List<Binding>> _bindingsByContract = [];
    private readonly List<Binding> _bindings = [];
    private readonly List<Container> _children = [];
    private ITickable[] _tickables = [];
    private ILateTickable[] _lateTickables = [];
    private IFixedTickable[] _fixedTickables = [];
    private SignalBus? _signalBus;

    public Container()
    {
    }

    private Container(Container parent)
    {
        Parent = parent;
    }

    /// <summary>The container this one falls back to for what it does not bind itself.</summary>
    public Container? Parent { get; }

    public bool IsStarted { get; private set; }

    public bool IsDisposed { get; private set; }

    /// <summary>A child container; it is disposed with this one at the latest.</summary>
    public Container CreateSubContainer()
    {
        ThrowIfDisposed();
        var child = new Container(this) { NewObjectFactory = NewObjectFactory };
        _children.Add(child);
        return child;
    }

    /// <summary>Binds <typeparamref name="TContract"/>; name the class with <c>To</c>, or it makes the contract itself.</summary>
    public BindingBuilder<TContract> Bind<TContract>() => new(AddBinding([typeof(TContract)]));

    /// <summary>Binds two contracts to one value (one instance for both when single).</summary>
    public BindingBuilder Bind<TContract1, TContract2>() =>
        new(AddBinding([typeof(TContract1), typeof(TContract2)]));

    public BindingBuilder Bind<TContract1, TContract2, TContract3>() =>
        new(AddBinding([typeof(TContract1), typeof(TContract2), typeof(TContract3)]));

    public BindingBuilder Bind(params Type[] contracts)
    {
        if (contracts.Length == 0)
        {
            throw new InjectionException("Bind needs at least one contract type.");
        }

        return new BindingBuilder(AddBinding([.. contracts.Distinct()]));
    }

    /// <summary>Binds every interface of <typeparamref name="TConcrete"/> to it (contracts such as <see cref="ITickable"/> included).</summary>
    public BindingBuilder BindInterfacesTo<TConcrete>()
        where TConcrete : class
    {
        var interfaces = typeof(TConcrete).GetInterfaces();
        if (interfaces.Length == 0)
        {
            throw new InjectionException($"BindInterfacesTo<{TypeNames.Of(typeof(TConcrete))}>: the class has no interfaces.");
        }

        return new BindingBuilder(AddBinding(interfaces)).To(typeof(TConcrete));
    }

    /// <summary>Binds <typeparamref name="TConcrete"/> and all its interfaces to one value.</summary>
    public BindingBuilder BindInterfacesAndSelfTo<TConcrete>()
        where TConcrete : class =>
        new BindingBuilder(AddBinding([typeof(TConcrete), .. typeof(TConcrete).GetInterfaces()])).To(typeof(TConcrete));

    /// <summary>Binds an existing object under its static type <typeparamref name="T"/>, handed out unchanged.</summary>
    public BindingBuilder BindInstance<T>(T instance)
        where T : notnull
    {
        ArgumentNullException.ThrowIfNull(instance);
        return new BindingBuilder(AddBinding([typeof(T)])).FromInstance(instance);
    }

    /// <summary>Binds the factory <typeparamref name="TFactory"/> as a single; by default it makes <typeparamref name="TValue"/> through the container.</summary>
    public FactoryBinder<TValue> BindFactory<TValue, TFactory>()
        where TFactory : PlaceholderFactory<TValue> =>
        new(AddFactoryBinding(typeof(TFactory)));

    /// <summary>A factory whose parameter is handed to the new value as an extra argument.</summary>
    public FactoryBinder<TParam1, TValue> BindFactory<TParam1, TValue, TFactory>()
        where TFactory : PlaceholderFactory<TParam1, TValue> =>
        new(AddFactoryBinding(typeof(TFactory)));

    public FactoryBinder<TParam1, TParam2, TValue> BindFactory<TParam1, TParam2, TValue, TFactory>()
        where TFactory : PlaceholderFactory<TParam1, TParam2, TValue> =>
        new(AddFactoryBinding(typeof(TFactory)));

    public FactoryBinder<TParam1, TParam2, TParam3, TValue> BindFactory<TParam1, TParam2, TParam3, TValue, TFactory>()
        where TFactory : PlaceholderFactory<TParam1, TParam2, TParam3, TValue> =>
        new(AddFactoryBinding(typeof(TFactory)));

    /// <summary>Binds the pool <typeparamref name="TPool"/> as a single whose items the container makes.</summary>
    public MemoryPoolBinder<TValue> BindMemoryPool<TValue, TPool>()
        where TValue : class
        where TPool : MemoryPool<TValue> =>
        new(AddFactoryBinding(typeof(TPool)));

    public MemoryPoolBinder<TValue> BindMemoryPool<TParam1, TValue, TPool>()
        where TValue : class
        where TPool : MemoryPool<TParam1, TValue> =>
        new(AddFactoryBinding(typeof(TPool)));

    public MemoryPoolBinder<TValue> BindMemoryPool<TParam1, TParam2, TValue, TPool>()
        where TValue : class
        where TPool : MemoryPool<TParam1, TParam2, TValue> =>
        new(AddFactoryBinding(typeof(TPool)));

    /// <summary>
    /// This container's own signal bus, made and bound on first call. Signals it does not declare
    /// are passed on to the nearest parent's bus.
    /// </summary>
    public SignalBus InstallSignalBus()
    {
        ThrowIfDisposed();
        if (_signalBus is null)
        {
            var parentBus = default(SignalBus);
            for (var c = Parent; c is not null && parentBus is null; c = c.Parent)
            {
                parentBus = c._signalBus;
            }

            _signalBus = new SignalBus(parentBus);
            BindInstance(_signalBus);
        }

        return _signalBus;
    }

    /// <summary>Declares a signal on this container's own bus (made on first use).</summary>
    public SignalDeclarationBuilder DeclareSignal<TSignal>() => InstallSignalBus().DeclareSignal<TSignal>();

    /// <summary>Injects the installer from this container, then runs its bindings here.</summary>
    public void Install(Installer installer) => InstallCore(installer, installer);

    /// <inheritdoc cref="Install(Installer)"/>
    public void Install(SceneInstaller installer) => InstallCore(installer, installer);

    /// <summary>Makes an installer with the extra arguments (e.g. its settings) and runs it here.</summary>
    public void Install<TInstaller>(params object[] extraArguments)
        where TInstaller : Installer =>
        ((IInstallerTarget)Instantiate<TInstaller>(extraArguments)).InstallInto(this);

    public T Resolve<T>() => (T)Resolve(typeof(T), id: null);

    public T Resolve<T>(object id) => (T)Resolve(typeof(T), id);

    /// <summary>The value bound for the type and identifier here or in a parent; a missing binding is an error.</summary>
    public object Resolve(Type type, object? id = null)
    {
        ArgumentNullException.ThrowIfNull(type);
        ThrowIfDisposed();
        return ResolvePoint(InjectionPoint.ForRequest(type, id), new ResolutionPath(), out _)!;
    }

    public T Instantiate<T>(params object[] extraArguments)
        where T : class => (T)Instantiate(typeof(T), extraArguments);

    public object Instantiate(Type type, params object[] extraArguments)
    {
        ArgumentNullException.ThrowIfNull(type);
        ThrowIfDisposed();
        var arguments = TypedArgument.FromValues(extraArguments, $"Instantiate<{TypeNames.Of(type)}>");
        return InstantiateTyped(type, arguments, new ResolutionPath());
    }

    public void Inject(object target, params object[] extraArguments)
    {
        ArgumentNullException.ThrowIfNull(target);
        ThrowIfDisposed();
        var type = target.GetType();
        var arguments = TypedArgument.FromValues(extraArguments, $"Inject({TypeNames.Of(type)})");
        var path = new ResolutionPath();
        path.Push(type, binding: null);
        var list = arguments.Length == 0 ? ArgumentList.Empty : new ArgumentList(arguments);
        InjectMembers(target, TypeInjectionInfo.Get(type), list, path);
        list.ThrowIfUnused(type, path);
    }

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
            Guard(initializable.Initialize);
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
            Guard(tickable.Tick);
        }
    }

    public void LateTick()
    {
        foreach (var tickable in _lateTickables)
        {
            Guard(tickable.LateTick);
        }
    }

    public void FixedTick()
    {
        foreach (var tickable in _fixedTickables)
        {
            Guard(tickable.FixedTick);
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
                Guard(disposable.Dispose);
            }
        }

        _signalBus?.Dispose();
        Parent?._children.Remove(this);
    }

    internal object InstantiateTyped(Type type, TypedArgument[] arguments, ResolutionPath path)
    {
        var list = arguments.Length == 0 ? ArgumentList.Empty : new ArgumentList(arguments);
        path.Push(type, binding: null);
        try
        {
            var instance = Construct(type, list, path, onConstructed: null);
            list.ThrowIfUnused(type, path);
            return instance;
        }
        finally
        {
            path.Pop();
        }
    }

    internal void InjectMembers(object target, TypeInjectionInfo info, ArgumentList arguments, ResolutionPath path)
    {
        info.ThrowIfMembersBroken(path);
        foreach (var member in info.Members)
        {
            if (arguments.TryTake(member.Point.Type, out var given))
            {
                member.Set(target, given);
                continue;
            }

            var value = ResolvePoint(member.Point, path, out var found);
            if (found)
            {
                member.Set(target, value);
            }
        }

        foreach (var method in info.Methods)
        {
            method.Invoke(target, ResolveAll(method.Parameters, arguments, path));
        }
    }

    internal object? ResolvePoint(InjectionPoint point, ResolutionPath path, out bool found)
    {
        var binding = FindBinding(point, path);
        if (binding is not null)
        {
            found = true;
            return binding.Owner.GetInstance(binding, path);
        }

        if (point.Id is null && (point.Type == typeof(Container) || point.Type == typeof(IInstantiator)))
        {
            found = true;
            return this;
        }

        found = false;
        if (point.Optional)
        {
            return point.DefaultValue;
        }

        throw new InjectionException(
            $"Missing binding for {TypeNames.WithId(point.Type, point.Id)}, asked for by {point.Description}. "
            + $"Resolution path: {path.Describe(point.Type)}.{OtherIdsHint(point)}");
    }

    internal object GetInstance(Binding binding, ResolutionPath path)
    {
        binding.MarkInUse();
        if (binding.HasInstance)
        {
            return binding.Instance!;
        }

        ThrowIfDisposed();
        var concrete = ConcreteOf(binding);
        if (path.IsCreating(binding))
        {
            throw new InjectionException(
                $"Circular dependency: {path.DescribeCycle(binding, concrete)}. A constructor cannot take what is "
                + "still being made; take one side through an [Inject] field or method, or through a factory.");
        }

        path.Push(concrete, binding);
        try
        {
            Action<object>? store = binding.Scope == BindingScope.Single ? binding.SetInstance : null;
            object value;
            if (binding.Creator is { } creator)
            {
                value = creator(path, store);
            }
            else
            {
                var arguments = binding.Arguments.Length == 0 ? ArgumentList.Empty : new ArgumentList(binding.Arguments);
                value = Construct(concrete, arguments, path, store);
                arguments.ThrowIfUnused(concrete, path);
            }

            binding.AfterInjected?.Invoke(value, path);
            return value;
        }
        catch
        {
            // A half-made single must not be handed out later.
            if (binding.Scope == BindingScope.Single)
            {
                binding.ClearInstance();
            }

            throw;
        }
        finally
        {
            path.Pop();
        }
    }

    private void InstallCore(object installer, IInstallerTarget target)
    {
        ArgumentNullException.ThrowIfNull(installer);
        ThrowIfDisposed();
        Inject(installer);
        target.InstallInto(this);
    }

    internal static Type ConcreteOf(Binding binding) =>
        binding.ConcreteType
        ?? (binding.Contracts.Length == 1
            ? binding.Contracts[0]
            : throw new InjectionException($"The binding of {binding.Name} names no class to make; add To<T>()."));

    private static void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            InjectionLog.Exception(exception);
        }
    }

    private object Construct(Type type, ArgumentList arguments, ResolutionPath path, Action<object>? onConstructed)
    {
        var info = TypeInjectionInfo.Get(type);
        info.ThrowIfNotCreatable(path);
        var instance = info.Construct(ResolveAll(info.ConstructorParameters, arguments, path));
        onConstructed?.Invoke(instance);
        InjectMembers(instance, info, arguments, path);
        return instance;
    }

    private object?[] ResolveAll(InjectionPoint[] points, ArgumentList arguments, ResolutionPath path)
    {
        if (points.Length == 0)
        {
            return [];
        }

        var values = new object?[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            values[i] = arguments.TryTake(points[i].Type, out var given)
                ? given
                : ResolvePoint(points[i], path, out _);
        }

        return values;
    }

    private Binding? FindBinding(InjectionPoint point, ResolutionPath path)
    {
        for (var container = this; container is not null; container = container.Parent)
        {
            if (!container._bindingsByContract.TryGetValue(point.Type, out var candidates))
            {
                continue;
            }

            Binding? match = null;
            var count = 0;
            foreach (var candidate in candidates)
            {
                if (candidate.Answers(point.Id))
                {
                    match ??= candidate;
                    count++;
                }
            }

            if (count > 1)
            {
                throw new InjectionException(
                    $"{count} bindings answer {TypeNames.WithId(point.Type, point.Id)} in one container, asked for by "
                    + $"{point.Description}; give them identifiers. Resolution path: {path.Describe(point.Type)}.");
            }

            if (match is not null)
            {
                return match;
            }
        }

        return null;
    }

    private string OtherIdsHint(InjectionPoint point)
    {
        var ids = new List<string>();
        for (var container = this; container is not null; container = container.Parent)
        {
            if (container._bindingsByContract.TryGetValue(point.Type, out var candidates))
            {
                ids.AddRange(candidates.Select(b => b.Id is null ? "without id" : $"with id \"{b.Id}\""));
            }
        }

        return ids.Count == 0 ? string.Empty : $" Bound {string.Join(", ", ids.Distinct())}.";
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

    private Binding AddFactoryBinding(Type concrete)
    {
        var binding = AddBinding([concrete]);
        binding.Scope = BindingScope.Single;
        binding.ConcreteType = concrete;
        return binding;
    }

    private Binding AddBinding(Type[] contracts)
    {
        ThrowIfDisposed();
        var binding = new Binding(this, contracts);
        _bindings.Add(binding);
        foreach (var contract in contracts)
        {
            if (!_bindingsByContract.TryGetValue(contract, out var list))
            {
                list = [];
                _bindingsByContract.Add(contract, list);
            }

            list.Add(binding);
        }

        return binding;
    }

    private void ThrowIfDisposed()
    {
        if (IsDisposed)
        {
            throw new InjectionException("The container has been disposed; its context has ended.");
        }
    }
}
