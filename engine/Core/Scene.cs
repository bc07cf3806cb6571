namespace Tumbli.Engine.Core;

/// <summary>A loaded scene: its root objects in order. Each load makes a new scene object.</summary>
public sealed class Scene
{
    internal readonly List<SceneObject> _roots = [];

    // The templates made while this scene was being built: its own, destroyed when it unloads.
    internal readonly List<SceneObject> _templates = [];

    internal Scene(EngineHost host, string name, string? address, bool holdsTemplates = false)
    {
        Host = host;
        Name = name;
        Address = address;
        HoldsTemplates = holdsTemplates;
    }

    /// <summary>True for the host's holder of templates, whose objects never get callbacks.</summary>
    internal bool HoldsTemplates { get; }

    public EngineHost Host { get; }

    public string Name { get; }

    public string? Address { get; }

    public bool IsLoaded { get; internal set; }

    public int RootCount => _roots.Count;

    /// <summary>Empties the list, then fills it with the root objects in scene order.</summary>
    public void GetRootObjects(List<SceneObject> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        results.AddRange(_roots);
    }

    public SceneObject GetRootObject(int index) => _roots[index];

    public override string ToString() => Name;
}
