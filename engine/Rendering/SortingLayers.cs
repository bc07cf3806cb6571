using Tumbli.Engine.Core;

namespace Tumbli.Engine.Rendering;

/// <summary>
/// The host's sorting layers, back to front. "Default" (id 0) is always there; layers added later
/// draw in front of the earlier ones, but behind the overlay layers (<see cref="AddOverlay"/>, such as
/// the scene curtains'), which stay in front of every scene's own. A service of the host: <see cref="Of"/>
/// finds or registers it.
/// </summary>
public sealed class SortingLayers
{
    public const string DefaultName = "Default";
    public const int DefaultId = 0;

    private readonly List<string> _names = [DefaultName];
    private readonly Dictionary<string, int> _ids = new(StringComparer.Ordinal) { [DefaultName] = DefaultId };
    private readonly List<int> _order = [DefaultId];
    private readonly HashSet<int> _overlays = [];
    private int[] _values = [0];

    public int Count => _names.Count;

    /// <summary>Layer names, back to front.</summary>
    public IEnumerable<string> NamesInOrder => _order.Select(id => _names[id]);

    /// <summary>Adds a layer in front of all others but the overlays, or returns the id of the existing one.</summary>
    public int Add(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (_ids.TryGetValue(name, out var existing))
        {
            return existing;
        }

        var firstOverlay = _order.FindIndex(_overlays.Contains);
        return Place(name, firstOverlay < 0 ? _order.Count : firstOverlay);
    }

    /// <summary>Adds a layer in front of all others, overlays included, that stays in front of the layers added later; or returns the id of the existing one.</summary>
    public int AddOverlay(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (_ids.TryGetValue(name, out var existing))
        {
            return existing;
        }

        var id = Place(name, _order.Count);
        _overlays.Add(id);
        return id;
    }

    /// <summary>Adds a layer just behind <paramref name="before"/> (or in front when that is unknown).</summary>
    public int Insert(string name, string before)
    {
        if (_ids.TryGetValue(name, out var existing))
        {
            return existing;
        }

        if (!_ids.TryGetValue(before, out var beforeId))
        {
            return Add(name);
        }

        return Place(name, _order.IndexOf(beforeId));
    }

    public bool TryGetId(string name, out int id) => _ids.TryGetValue(name, out id);

    /// <summary>The id of the named layer; an unknown name logs a warning and adds the layer in front of all but the overlays.</summary>
    public int GetId(string name)
    {
        if (_ids.TryGetValue(name ?? "", out var id))
        {
            return id;
        }

        Log.Warning($"SortingLayers: no layer \"{name}\" was set up; adding it in front of the scenes' layers.");
        return Add(string.IsNullOrEmpty(name) ? DefaultName : name);
    }

    /// <summary>The name of a layer id; an unknown id gives "Default".</summary>
    public string GetName(int id) => id >= 0 && id < _names.Count ? _names[id] : DefaultName;

    /// <summary>The drawing position of a layer: higher draws in front. Unknown ids sort as "Default".</summary>
    public int GetValue(int id) => id >= 0 && id < _values.Length ? _values[id] : _values[DefaultId];

    public bool IsValid(int id) => id >= 0 && id < _names.Count;

    public static SortingLayers Of(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (!host.Services.TryGet<SortingLayers>(out var layers))
        {
            layers = new SortingLayers();
            host.Services.Set(layers);
        }

        return layers;
    }

    private int Place(string name, int position)
    {
        var id = _names.Count;
        _names.Add(name);
        _ids[name] = id;
        _order.Insert(position, id);
        Rebuild();
        return id;
    }

    private void Rebuild()
    {
        _values = new int[_names.Count];
        for (var position = 0; position < _order.Count; position++)
        {
            _values[_order[position]] = position;
        }
    }
}
