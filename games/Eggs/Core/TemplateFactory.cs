using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.Eggs.Core;

/// <summary>What the scenes' factories share: a switched-on copy of a template under a parent, made through the container so that it gets its injections.</summary>
public abstract class TemplateFactory<T>(IInstantiator instantiator, T template, Transform? parent)
    where T : Component
{
    protected T Make(Transform? under = null)
    {
        var made = instantiator.InstantiateTemplate(template, under ?? parent);
        made.SceneObject.SetActive(true);
        return made;
    }
}
