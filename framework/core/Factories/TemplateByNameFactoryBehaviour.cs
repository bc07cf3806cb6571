using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Galvor.ZCore.Patterns.Factory;

/// <summary>Makes injected copies of the template whose object name is asked for (exact, case-sensitive; the first of equal names).</summary>
public abstract class TemplateByNameFactoryBehaviour<T> : Behaviour
    where T : Component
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

    /// <summary>A copy of the named template; a name that no template has is an error.</summary>
    public T Instantiate(string name)
    {
        var instance = TemplateFactoryCore.Create<T>(this, _container, FindTemplate(name), _childRoot, $"named '{name}'");
        OnCreate(instance);
        return instance;
    }

    protected virtual void OnCreate(T instance)
    {
    }
}
