using Galvor.Core;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Galvor.ZCore.Patterns.Factory;

/// <summary>As <see cref="IndexedRepeatingTemplateFactoryBehaviour{T}"/>, giving each product its creation argument before <see cref="OnCreate"/>.</summary>
public abstract class IndexedRepeatingFactoryBehaviour<TArgs, T> : Behaviour
    where T : Component, IFactoryInit<TArgs>
{
    private T[] _prototype = [];
    private Transform? _childRoot;

    private IInstantiator? _container;

    public T[] Prototypes
    {
        get => _prototype;
        set => _prototype = value ?? [];
    }

    public Transform? ChildRoot
    {
        get => _childRoot;
        set => _childRoot = value;
    }

    [Inject]
    private void InjectContainer(IInstantiator container) => _container = container;

    public T? Instantiate(int index, TArgs args)
    {
        if (_prototype.Length == 0)
        {
            return null;
        }

        var instance = TemplateFactoryCore.Create(this, _container, IndexedTemplate.At(_prototype, index), _childRoot);
        instance.Init(args);
        OnCreate(instance);
        return instance;
    }

    protected virtual void OnCreate(T instance)
    {
    }
}
