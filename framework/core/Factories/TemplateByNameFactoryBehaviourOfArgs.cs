using Galvor.Core;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Galvor.ZCore.Patterns.Factory;

/// <summary>As <see cref="TemplateByNameFactoryBehaviour{T}"/>, giving each product its creation argument before <see cref="OnCreate"/>.</summary>
public abstract class TemplateByNameFactoryBehaviour<TArgs, T> : Behaviour
    where T : Component, IFactoryInit<TArgs>
{
    private List<SceneObject> _templates = [];
    private Transform? _childRoot;

    private IInstantiator? _container;

    public List<SceneObject> Templates
    {
        get => _templates;
        set => _templates = value ?? [];
    }

    public Transform? ChildRoot
    {
        get => _childRoot;
        set => _childRoot = value;
    }

    [Inject]
    private void InjectContainer(IInstantiator container) => _container = container;

    public SceneObject? FindTemplate(string name) => TemplateLookup.ByName(_templates, name);

    public T Instantiate(string name, TArgs args)
    {
        var instance = TemplateFactoryCore.Create<T>(this, _container, FindTemplate(name), _childRoot, $"named '{name}'");
        instance.Init(args);
        OnCreate(instance);
        return instance;
    }

    protected virtual void OnCreate(T instance)
    {
    }
}
