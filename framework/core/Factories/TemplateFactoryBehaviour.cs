using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Galvor.ZCore.Patterns.Factory;

/// <summary>
/// Makes injected copies of one template under <see cref="ChildRoot"/>. Games derive one small
/// factory per product and bind it in the scene's installer; <see cref="OnCreate"/> is the last
/// step of every creation.
/// </summary>
public abstract class TemplateFactoryBehaviour<T> : Behaviour
    where T : Component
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

    public T Instantiate()
    {
        var instance = TemplateFactoryCore.Create(this, _container, _prototype, _childRoot);
        OnCreate(instance);
        return instance;
    }

    protected virtual void OnCreate(T instance)
    {
    }
}
