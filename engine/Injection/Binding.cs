namespace Tumbli.Engine.Injection;

/// <summary>
/// One binding statement: the contracts it answers, under which identifier, and how it makes its
/// value. A binding is configured while installing and frozen at its first use.
/// </summary>
internal sealed class Binding
{
    private object? _id;
    private BindingScope _scope;
    private Type? _concreteType;
    private TypedArgument[] _arguments = [];
    private bool _nonLazy;

    public Binding(Container owner, Type[] contracts)
    {
        Owner = owner;
        Contracts = contracts;
    }

    /// <summary>The container the binding belongs to; its dependencies are resolved there.</summary>
    public Container Owner { get; }

    public Type[] Contracts { get; }

    public object? Id { get => _id; set => Configure(() => _id = value); }

    public BindingScope Scope { get => _scope; set => Configure(() => _scope = value); }

    /// <summary>The class to make; defaults to the contract when there is exactly one.</summary>
    public Type? ConcreteType { get => _concreteType; set => Configure(() => _concreteType = value); }

    public TypedArgument[] Arguments { get => _arguments; set => Configure(() => _arguments = value); }

    public bool NonLazy { get => _nonLazy; set => Configure(() => _nonLazy = value); }

    /// <summary>The given object of an instance binding, or the made one of a single binding.</summary>
    public object? Instance { get; private set; }

    public bool HasInstance { get; private set; }

    /// <summary>
    /// Makes the value instead of the constructor of <see cref="ConcreteType"/>; receives the
    /// path and a callback that stores a single before its members are injected.
    /// </summary>
    public Func<ResolutionPath, Action<object>?, object>? Creator { get; set; }

    /// <summary>Runs once the value is fully injected: factories and pools are wired here.</summary>
    public Action<object, ResolutionPath>? AfterInjected { get; set; }

    /// <summary>Set at first use; later configuration is refused.</summary>
    public bool InUse { get; private set; }

    public string Name => Contracts.Length == 1
        ? TypeNames.WithId(Contracts[0], Id)
        : TypeNames.WithId(Contracts[0], Id) + $" (and {Contracts.Length - 1} more contracts)";

    public bool Answers(object? id) => Equals(Id, id);

    public bool HasContract(Type contract) => Array.IndexOf(Contracts, contract) >= 0;

    public void SetInstance(object instance)
    {
        Instance = instance;
        HasInstance = true;
    }

    public void ClearInstance()
    {
        Instance = null;
        HasInstance = false;
    }

    public void MarkInUse() => InUse = true;

    private void Configure(Action change)
    {
        if (InUse)
        {
            throw new InjectionException(
                $"The binding of {Name} is already in use; configure a binding in the statement that makes it, while installing.");
        }

        change();
    }
}
