namespace Tumbli.Engine.Core;

/// <summary>The scenes a program can load: a name, an optional address and the builder that fills the scene.</summary>
public sealed class SceneCatalogue
{
    private readonly List<SceneEntry> _entries = [];

    public int Count => _entries.Count;

    /// <summary>Every scene, in the order added (a replaced scene keeps no place of its own).</summary>
    public IReadOnlyList<SceneEntry> Entries => _entries;

    /// <summary>Adds a scene; a second scene with the same name or address replaces the first.</summary>
    public SceneCatalogue Add(string name, Action<Scene> build, string? address = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        _entries.RemoveAll(e => e.Name == name || (address is not null && e.Address == address));
        _entries.Add(new SceneEntry(name, string.IsNullOrEmpty(address) ? null : address, build));
        return this;
    }

    public SceneCatalogue Add(string name, ISceneBuilder builder, string? address = null)
    {
        ArgumentNullException.ThrowIfNull(builder);
        return Add(name, builder.Build, address);
    }

    /// <summary>Takes the scene of that name out; whether there was one.</summary>
    public bool Remove(string name) => _entries.RemoveAll(e => e.Name == name) > 0;

    public bool Contains(string nameOrAddress) => Find(nameOrAddress) is not null;

    /// <summary>The entry whose name, or else whose address, equals the text exactly; none when absent.</summary>
    public SceneEntry? Find(string? nameOrAddress)
    {
        if (string.IsNullOrEmpty(nameOrAddress))
        {
            return null;
        }

        foreach (var entry in _entries)
        {
            if (entry.Name == nameOrAddress)
            {
                return entry;
            }
        }

        foreach (var entry in _entries)
        {
            if (entry.Address == nameOrAddress)
            {
                return entry;
            }
        }

        return null;
    }
}
