using Tumbli.Engine.Core;

namespace Galvor.Core;

/// <summary>The older name of <see cref="SceneObjectExtension"/>, kept for callers that use it; plain static calls.</summary>
public static class GameObjectExtension
{
    public static T GetOrAddComponent<T>(SceneObject sceneObject)
        where T : Component, new() => SceneObjectExtension.GetOrAddComponent<T>(sceneObject);
}
