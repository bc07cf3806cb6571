using Galvor.Core;
using Galvor.Core.Collections;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Galvor.ZCore.Patterns.Factory;

/// <summary>
/// As <see cref="RandomTemplateFactoryBehaviour{T}"/>, giving each product its creation argument
/// before <see cref="OnCreate"/>; a product without arguments takes <c>VoidType</c>.
/// </summary>
public abstract class RandomTemplateFactoryBehaviour<TArgs, T> : Behaviour
    where T : Component, IFactoryInit<TArgs>
{
    private T[] _prototype = [];
    private Transform? _childRoot;

    private IInstantiator? _container;

    public T[] Prototypes
    {
        get => _prototype;
        set => SetPrototypes(value);
    }

    public Transform? ChildRoot
    {
        get => _childRoot;
        set => _childRoot = value;
    }

    [Inject]
    private void InjectContainer(IInstantiator container) => _container = container;

    public void SetPrototypes(T[] prototypes) => _prototype = prototypes ?? [];

    public T Instantiate(TArgs args)
    {
        var instance = TemplateFactoryCore.Create(this, _container, _prototype.GetRandom(), _childRoot);
        instance.Init(args);
        OnCreate(instance);
        return instance;
    }

    protected virtual void OnCreate(T instance)
    {
    }
}
