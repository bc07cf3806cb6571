using Galvor.Core.Collections;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Galvor.ZCore.Patterns.Factory;

/// <summary>Makes an injected copy of a template picked with the engine's uniform random; the templates may be replaced at run time.</summary>
public abstract class RandomTemplateFactoryBehaviour<T> : Behaviour
    where T : Component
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

    /// <summary>A copy of a random template; with no templates there is nothing to copy, which is an error.</summary>
    public T Instantiate()
    {
        var instance = TemplateFactoryCore.Create(this, _container, _prototype.GetRandom(), _childRoot);
        OnCreate(instance);
        return instance;
    }

    protected virtual void OnCreate(T instance)
    {
    }
}
