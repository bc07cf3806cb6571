using System.Text;
using Tumbli.Engine.Core;

namespace Tumbli.TestKit;

/// <summary>
/// Finding the scene's objects as the child sees them: active objects only, by name or by component,
/// in the loaded scenes and then among the objects that survive scene loads (the exit button, the
/// curtains).
/// </summary>
public sealed partial class GameSession
{
    private const int ListedObjects = 40;

    /// <summary>The first active object of that name.</summary>
    /// <exception cref="SessionStepException">There is none; the message lists what the scene has.</exception>
    public SceneObject Find(string name) =>
        FindOrNull(name) ?? throw new SessionStepException($"found no '{name}'; {Describe()}");

    /// <summary>Every active object of that name, in scene order.</summary>
    public IReadOnlyList<SceneObject> FindAll(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return [.. ActiveTransforms().Where(t => t.SceneObject.Name == name).Select(t => t.SceneObject)];
    }

    /// <summary>The first <typeparamref name="T"/> on an active object.</summary>
    /// <exception cref="SessionStepException">There is none; the message lists what the scene has.</exception>
    public T Find<T>()
        where T : class =>
        Host.FindObjectOfType<T>() ?? throw new SessionStepException($"found no {typeof(T).Name}; {Describe()}");

    /// <summary>Every <typeparamref name="T"/> on an active object, in scene order.</summary>
    public IReadOnlyList<T> FindAll<T>()
        where T : class
    {
        var found = new List<T>();
        Host.FindObjectsOfType(found);
        return found;
    }

    private SceneObject? FindOrNull(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return ActiveTransforms().FirstOrDefault(t => t.SceneObject.Name == name)?.SceneObject;
    }

    private List<Transform> ActiveTransforms()
    {
        var transforms = new List<Transform>();
        Host.FindObjectsOfType(transforms);
        return transforms;
    }

    /// <summary>What a failed step adds to its message: the running scene, its objects, and the log's errors.</summary>
    internal string Describe()
    {
        var text = new StringBuilder();
        text.Append("the scene '").Append(Scene.Name).Append("' has: ");
        var roots = new List<SceneObject>();
        Scene.GetRootObjects(roots);
        var paths = new List<string>();
        foreach (var root in roots.Where(r => r.ActiveInHierarchy))
        {
            AddPaths(root.Transform, string.Empty, paths);
        }

        text.Append(paths.Count == 0 ? "no active objects" : string.Join(", ", paths.Take(ListedObjects)));
        if (paths.Count > ListedObjects)
        {
            text.Append(", … and ").Append(paths.Count - ListedObjects).Append(" more");
        }

        var errors = Host.Log.Entries.Where(e => e.Level >= LogLevel.Error).ToList();
        if (errors.Count > 0)
        {
            text.Append("; the log has ").Append(errors.Count).Append(errors.Count == 1 ? " error: " : " errors, the last: ").Append(errors[^1].Message);
        }

        return text.ToString();
    }

    private static void AddPaths(Transform transform, string parent, List<string> paths)
    {
        var path = parent + transform.SceneObject.Name;
        paths.Add(path);
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i);
            if (child.SceneObject.ActiveInHierarchy)
            {
                AddPaths(child, path + "/", paths);
            }
        }
    }
}
