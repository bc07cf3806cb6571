/*
 * Looks the template up by name, copies the product component found on it, then passes the
 * argument and runs the creation hook, in that order.
 */
using Galvor.Core;
using Tumbli.Engine.Core;

namespace Galvor.ZCore.Patterns.Factory;

/// <summary>As <see cref="TemplateByNameFactoryBehaviour{T}"/>, giving each product its creation argument before <see cref="TemplateFactoryBase{T}.OnCreate"/>.</summary>
public abstract class TemplateByNameFactoryBehaviour<TArgs, T> : TemplateFactoryBase<T>
    where T : Component, IFactoryInit<TArgs>
{
    private List<SceneObject> _templates = [];

    public List<SceneObject> Templates
    {
        get => _templates;
        set => _templates = value ?? [];
    }

    public SceneObject? FindTemplate(string name) => TemplateLookup.ByName(_templates, name);

    public T Instantiate(string name, TArgs args)
    {
        // A failed lookup arrives here as null and throws; the name is passed again only for that
        // error's text.
        var instance = CopyNamed(FindTemplate(name), name);
        instance.Init(args);
        OnCreate(instance);
        return instance;
    }
}
