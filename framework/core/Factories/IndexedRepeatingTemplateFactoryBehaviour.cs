using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Galvor.ZCore.Patterns.Factory;

/// <summary>
/// Makes an injected copy of template number <c>index</c> modulo the count, so running counters
/// from 0 repeat the list in order; none when there are no templates. Indices start at 0.
/// </summary>
public abstract class IndexedRepeatingTemplateFactoryBehaviour<T> : Behaviour
    where T : Component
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

    public T? Instantiate(int index)
    {
        if (_prototype.Length == 0)
        {
            return null;
        }

        var instance = TemplateFactoryCore.Create(this, _container, IndexedTemplate.At(_prototype, index), _childRoot);
        OnCreate(instance);
        return instance;
    }

    protected virtual void OnCreate(T instance)
    {
    }
}
