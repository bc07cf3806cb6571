namespace Galvor.Core;

/// <summary>The older name of <see cref="SceneObjectLookup.ByTag{T}"/>, kept for callers that use it.</summary>
public static class GameObjectLookup
{
    public static T? ByTag<T>(string tag)
        where T : class => SceneObjectLookup.ByTag<T>(tag);
}
