namespace Tumbli.Engine.Injection;

/// <summary>
/// What the factory binders share: the placeholder factory is made as a single of its binding,
/// then wired either to the container (the parameters become extra arguments of the new value)
/// or to one custom factory made for the binding.
/// </summary>
public abstract class FactoryBinderBase
{
    private readonly Binding _binding;
    private readonly Type _valueType;
    private Type? _customFactory;

    private protected FactoryBinderBase(Binding binding, Type valueType)
    {
        _binding = binding;
        _valueType = valueType;
        binding.AfterInjected = Wire;
    }

    private protected void UseCustomFactory(Type customFactory)
    {
        if (_binding.InUse)
        {
            throw new InjectionException($"The factory binding of {_binding.Name} is already in use; configure it while installing.");
        }

        _customFactory = customFactory;
    }

    private protected abstract void WireCustom(object placeholder, object customFactory);

    private protected abstract void WireDefault(object placeholder);

    /// <summary>Makes the value through the binding's container, with the factory's parameters as extra arguments.</summary>
    private protected object Make(TypedArgument[] parameters)
    {
        var owner = _binding.Owner;
        if (owner.IsDisposed)
        {
            throw new InjectionException($"{_binding.Name} cannot create {TypeNames.Of(_valueType)}: its container has been disposed.");
        }

        var path = new ResolutionPath();
        path.Push(_binding.Contracts[0], _binding);
        return owner.InstantiateTyped(_valueType, parameters, path);
    }

    private void Wire(object placeholder, ResolutionPath path)
    {
        if (_customFactory is not null)
        {
            WireCustom(placeholder, _binding.Owner.InstantiateTyped(_customFactory, [], path));
            return;
        }

        if (_valueType.IsAbstract || _valueType.IsInterface)
        {
            throw new InjectionException(
                $"{_binding.Name} makes {TypeNames.Of(_valueType)}, which is abstract; bind the factory FromFactory<...> with a factory that picks the class. "
                + $"Resolution path: {path.Describe(_binding.Contracts[0])}.");
        }

        WireDefault(placeholder);
    }
}
