using Tumbli.Engine.Core;

namespace Tumbli.Engine.Injection;

/// <summary>
/// Configures one binding: what it makes (<see cref="To{TConcrete}"/>, <see cref="FromInstance"/>),
/// how many (<see cref="AsSingle"/>, <see cref="AsTransient"/>, the default), under which
/// identifier, with which extra constructor arguments, and whether it is made at start.
/// </summary>
public class BindingBuilder
{
    internal BindingBuilder(Binding binding)
    {
        Binding = binding;
    }

    internal Binding Binding { get; }

    /// <summary>Makes <typeparamref name="TConcrete"/>, which must be assignable to every contract.</summary>
    public BindingBuilder To<TConcrete>() => To(typeof(TConcrete));

    public BindingBuilder To(Type concrete)
    {
        ArgumentNullException.ThrowIfNull(concrete);
        ThrowIfInstance("To");
        foreach (var contract in Binding.Contracts)
        {
            if (!contract.IsAssignableFrom(concrete))
            {
                throw new InjectionException($"{TypeNames.Of(concrete)} cannot be bound to {TypeNames.Of(contract)}: it does not derive from it or implement it.");
            }
        }

        if (concrete.IsAbstract || concrete.IsInterface)
        {
            throw new InjectionException($"{TypeNames.Of(concrete)} is abstract and cannot be made; bind a concrete class.");
        }

        Binding.ConcreteType = concrete;
        return this;
    }

    /// <summary>Makes the contract itself (the default when the binding has one contract).</summary>
    public BindingBuilder ToSelf()
    {
        if (Binding.Contracts.Length != 1)
        {
            throw new InjectionException($"ToSelf needs exactly one contract; the binding of {Binding.Name} has {Binding.Contracts.Length}.");
        }

        return To(Binding.Contracts[0]);
    }

    /// <summary>Hands out an existing object, unchanged: the container neither makes nor injects it.</summary>
    public BindingBuilder FromInstance(object instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        foreach (var contract in Binding.Contracts)
        {
            if (!contract.IsInstanceOfType(instance))
            {
                throw new InjectionException($"The instance of {TypeNames.Of(instance.GetType())} cannot be bound to {TypeNames.Of(contract)}.");
            }
        }

        if (Binding.ConcreteType is not null || Binding.Arguments.Length > 0)
        {
            throw new InjectionException($"The binding of {Binding.Name} already makes its value; an instance binding takes the object as it is.");
        }

        Binding.Scope = BindingScope.Instance;
        Binding.SetInstance(instance);
        return this;
    }

    /// <summary>
    /// Makes the value as a new component on a new scene object named after its class, injected
    /// before its callbacks run. The object goes to the active scene, survives scene loads when the
    /// binding belongs to the whole-run context, and lies under the context's object in an
    /// <see cref="ObjectContext"/>.
    /// </summary>
    public BindingBuilder FromNewComponentOnNewSceneObject()
    {
        ThrowIfInstance("FromNewComponentOnNewSceneObject");
        var binding = Binding;
        var known = binding.ConcreteType ?? (binding.Contracts.Length == 1 ? binding.Contracts[0] : null);
        if (known is not null && !typeof(Component).IsAssignableFrom(known))
        {
            throw new InjectionException($"{TypeNames.Of(known)} is not a component; FromNewComponentOnNewSceneObject makes components.");
        }

        binding.Creator = (path, store) =>
        {
            var arguments = binding.Arguments.Length == 0 ? ArgumentList.Empty : new ArgumentList(binding.Arguments);
            return binding.Owner.NewComponentOnNewObject(Container.ConcreteOf(binding), arguments, path, store);
        };
        return this;
    }

    /// <summary>One instance for this binding (shared by all its contracts), made on first request.</summary>
    public BindingBuilder AsSingle()
    {
        ThrowIfInstance("AsSingle");
        Binding.Scope = BindingScope.Single;
        return this;
    }

    /// <summary>A new instance for every request.</summary>
    public BindingBuilder AsTransient()
    {
        ThrowIfInstance("AsTransient");
        Binding.Scope = BindingScope.Transient;
        return this;
    }

    /// <summary>The binding answers only requests with this identifier (an [Inject(Id = ...)] or Resolve with the id).</summary>
    public BindingBuilder WithId(object id)
    {
        ArgumentNullException.ThrowIfNull(id);
        Binding.Id = id;
        return this;
    }

    /// <summary>
    /// Values handed to the constructor (or [Inject] members) by type; the other parameters are
    /// resolved. An argument that nothing takes is an error when the value is made.
    /// </summary>
    public BindingBuilder WithArguments(params object[] arguments)
    {
        ThrowIfInstance("WithArguments");
        Binding.Arguments = TypedArgument.FromValues(arguments, $"WithArguments of {Binding.Name}");
        return this;
    }

    /// <summary>Makes the single when the container starts rather than on first request.</summary>
    public BindingBuilder NonLazy()
    {
        ThrowIfInstance("NonLazy");
        Binding.NonLazy = true;
        return this;
    }

    private protected void ThrowIfInstance(string what)
    {
        if (Binding.Scope == BindingScope.Instance)
        {
            throw new InjectionException($"{what} does not apply to the binding of {Binding.Name}: it hands out a given instance.");
        }
    }
}

/// <summary>A binding of one contract, with the class checked at compile time.</summary>
public sealed class BindingBuilder<TContract> : BindingBuilder
{
    internal BindingBuilder(Binding binding)
        : base(binding)
    {
    }

    /// <inheritdoc cref="BindingBuilder.To{TConcrete}"/>
    public new BindingBuilder To<TConcrete>()
        where TConcrete : TContract => To(typeof(TConcrete));

    /// <inheritdoc cref="BindingBuilder.FromInstance"/>
    public BindingBuilder FromInstance(TContract instance) => base.FromInstance(instance!);
}
