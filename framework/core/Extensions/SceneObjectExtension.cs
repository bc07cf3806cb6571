using Tumbli.Engine.Core;

namespace Galvor.Core;

public static class SceneObjectExtension
{
    /// <summary>The object's component of type <typeparamref name="T"/>, added when it has none.</summary>
    public static T GetOrAddComponent<T>(this SceneObject sceneObject)
        where T : Component, new()
    {
        ArgumentNullException.ThrowIfNull(sceneObject);
        return sceneObject.GetComponent<T>() ?? sceneObject.AddComponent<T>();
    }
}
