using Tumbli.Engine.Core;

namespace Galvor.ZCore.Patterns.Factory;

/// <summary>Makes injected copies of the template whose object name is asked for (exact, case-sensitive; the first of equal names).</summary>
public abstract class TemplateByNameFactoryBehaviour<T> : TemplateFactoryBase<T>
    where T : Component
{
    private List<SceneObject> _templates = [];

    public List<SceneObject> Templates
    {
        get => _templates;
        set => _templates = value ?? [];
    }

    public SceneObject? FindTemplate(string name) => TemplateLookup.ByName(_templates, name);

    /// <summary>A copy of the named template; a name that no template has is an error.</summary>
    public T Instantiate(string name)
    {
        var instance = CopyNamed(FindTemplate(name), name);
        OnCreate(instance);
        return instance;
    }
}
