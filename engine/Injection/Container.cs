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

    internal static Type ConcreteOf(Binding binding) =>
        binding.ConcreteType
        ?? (binding.Contracts.Length == 1
            ? binding.Contracts[0]
            : throw new InjectionException($"The binding of {binding.Name} names no class to make; add To<T>()."));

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

    private void ThrowIfDisposed()
    {
        if (IsDisposed)
        {
            throw new InjectionException("The container has been disposed; its context has ended.");
        }
    }
}
