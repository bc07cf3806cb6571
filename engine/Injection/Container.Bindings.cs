namespace Tumbli.Engine.Injection;

/// <summary>The container's binding statements: contracts, factories, pools, signals and installers.</summary>
public sealed partial class Container
{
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

    private void InstallCore(object installer, IInstallerTarget target)
    {
        ArgumentNullException.ThrowIfNull(installer);
        ThrowIfDisposed();
        Inject(installer);
        target.InstallInto(this);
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
}
