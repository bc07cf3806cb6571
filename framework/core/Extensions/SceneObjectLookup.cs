using Tumbli.Engine.Core;

namespace Galvor.Core;

/// <summary>Component searches over scenes; inactive objects are skipped.</summary>
public static class SceneObjectLookup
{
    /// <summary>Appends, root object by root object, every <typeparamref name="T"/> of the object and its children; the list is not emptied first.</summary>
    public static void FindComponents<T>(Scene scene, List<T> result)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(result);
        for (var i = 0; i < scene.RootCount; i++)
        {
            scene.GetRootObject(i).GetComponentsInChildren(result);
        }
    }

    /// <summary>The first <typeparamref name="T"/> on a root object or its children, roots in order; none when there is none.</summary>
    public static T? FindComponent<T>(Scene scene)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(scene);
        for (var i = 0; i < scene.RootCount; i++)
        {
            if (scene.GetRootObject(i).GetComponentInChildren<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every <typeparamref name="T"/> on the active objects of the current host's loaded scenes.</summary>
    public static List<T> ByType<T>()
        where T : class
    {
        var result = new List<T>();
        EngineHost.Current?.FindObjectsOfType(result);
        return result;
    }

    /// <summary>Among the objects with the tag, in the engine's order, the first one's <typeparamref name="T"/>; none otherwise.</summary>
    public static T? ByTag<T>(string tag)
        where T : class
    {
        var tagged = new List<SceneObject>();
        SceneObject.FindObjectsWithTag(tag, tagged);
        foreach (var sceneObject in tagged)
        {
            if (sceneObject.GetComponent<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
