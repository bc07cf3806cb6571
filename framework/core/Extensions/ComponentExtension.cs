using Tumbli.Engine.Core;

namespace Galvor.Core;

public static class ComponentExtension
{
    /// <summary>The <typeparamref name="T"/> on the component's object, added when it has none.</summary>
    public static T GetOrAddComponent<T>(this Component component)
        where T : Component, new()
    {
        ArgumentNullException.ThrowIfNull(component);
        return component.SceneObject.GetOrAddComponent<T>();
    }
}
