using Galvor.Core;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Galvor.ZCore.Patterns.PoolFactory;

/// <summary>
/// A factory that reuses its products: when created it makes <see cref="StartCapacity"/> idle copies
/// (inactive, their activation callbacks not yet run) and grows by one whenever it is asked for more
/// than it holds. A product handed out is reset to the local identity, activated and given its
/// argument; when it raises <see cref="IReturnToPoolCallback{T}.ReturnToPool"/> it is deactivated and
/// waits under the child root again. The pool never destroys a product; one destroyed by other code
/// is dropped when its turn comes.
/// </summary>
public abstract class TemplatePoolFactoryBehaviour<TArgs, T> : Behaviour
    where T : Component, IFactoryInit<TArgs>, IReturnToPoolCallback<T>
{
    private readonly Queue<T> _instances = new();
    private readonly DestroyDelegate<T> _onReturn;
    private T? _prototype;
    private Transform? _childRoot;
    private int _startCapacity = 10;
    private IInstantiator? _container;

    protected TemplatePoolFactoryBehaviour()
    {
        _onReturn = OnReturnToPool;
    }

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

    public int StartCapacity
    {
        get => _startCapacity;
        set => _startCapacity = value;
    }

    /// <summary>How many products wait idle.</summary>
    public int IdleCount => _instances.Count;

    [Inject]
    private void InjectContainer(IInstantiator container) => _container = container;

    public T Instantiate(TArgs args)
    {
        var instance = TakeIdle() ?? CreateInstance();
        instance.Transform.LocalIdentity();
        instance.SceneObject.SetActive(true);
        instance.Init(args);
        instance.ReturnToPool += _onReturn;
        return instance;
    }

    protected override void OnCreated()
    {
        for (var i = 0; i < _startCapacity; i++)
        {
            _instances.Enqueue(CreateInstance());
        }
    }

    private T CreateInstance()
    {
        var instantiator = _container ?? throw new InvalidOperationException(
            $"{GetType().Name} on '{SceneObject.Name}' makes its products through the container, but it was not injected.");
        var prototype = _prototype is { IsDestroyed: false } alive
            ? alive
            : throw new InvalidOperationException($"{GetType().Name} on '{SceneObject.Name}' has no template to copy.");

        // The copy of an inactive template starts inactive, without its activation callbacks.
        var template = prototype.SceneObject;
        var wasActive = template.ActiveSelf;
        template.SetActive(false);
        try
        {
            return instantiator.InstantiateTemplate(prototype, _childRoot);
        }
        finally
        {
            template.SetActive(wasActive);
        }
    }

    private T? TakeIdle()
    {
        while (_instances.Count > 0)
        {
            var instance = _instances.Dequeue();
            if (!instance.IsDestroyed)
            {
                return instance;
            }
        }

        return null;
    }

    private void OnReturnToPool(T sender)
    {
        sender.ReturnToPool -= _onReturn;
        sender.SceneObject.SetActive(false);
        _instances.Enqueue(sender);
    }
}
