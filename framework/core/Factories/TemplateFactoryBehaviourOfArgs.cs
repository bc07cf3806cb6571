using Galvor.Core;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Galvor.ZCore.Patterns.Factory;

/// <summary>As <see cref="TemplateFactoryBehaviour{T}"/>, giving each product its creation argument before <see cref="OnCreate"/>.</summary>
public abstract class TemplateFactoryBehaviour<TArgs, T> : Behaviour
    where T : Component, IFactoryInit<TArgs>
{
    private T? _prototype;
    private Transform? _childRoot;

    private IInstantiator? _container;

    public T? Prototype
    {
        get => _prototype;
        set => _prototype = value;
    }

    public Transform? ChildRoot
    {
        get => _childRoot;
        set => _childRoot = value;
    }

    [Inject]
    private void InjectContainer(IInstantiator container) => _container = container;

    public T Instantiate(TArgs args)
    {
        var instance = TemplateFactoryCore.Create(this, _container, _prototype, _childRoot);
        instance.Init(args);
        OnCreate(instance);
        return instance;
    }

    protected virtual void OnCreate(T instance)
    {
    }
}
