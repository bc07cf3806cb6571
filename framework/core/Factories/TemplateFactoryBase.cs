using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Galvor.ZCore.Patterns.Factory;

/// <summary>
/// What the template factories hold alike: where the products go (<see cref="ChildRoot"/>), the
/// container that makes them, and <see cref="OnCreate"/>, the last step of every creation. A
/// derived factory says only how it picks the template and what it gives the product.
/// </summary>
public abstract class TemplateFactoryBase<T> : Behaviour
    where T : Component
{
    private Transform? _childRoot;

    private IInstantiator? _container;

    public Transform? ChildRoot
    {
        get => _childRoot;
        set => _childRoot = value;
    }

    /// <summary>An injected copy of <paramref name="prototype"/> under the child root; a missing template is an error.</summary>
    protected T Copy(T? prototype) => TemplateFactoryCore.Create(this, _container, prototype, _childRoot);

    /// <summary>An injected copy of the product on <paramref name="template"/>, found by <paramref name="name"/>; a missing template is an error.</summary>
    protected T CopyNamed(SceneObject? template, string name) =>
        TemplateFactoryCore.Create<T>(this, _container, template, _childRoot, $"named '{name}'");

    protected virtual void OnCreate(T instance)
    {
    }

    [Inject]
    private void InjectContainer(IInstantiator container) => _container = container;
}
