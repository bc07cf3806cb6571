using Tumbli.Engine.Core;

namespace Tumbli.Engine.Rendering;

/// <summary>
/// Sorts the renderers under its object as one unit: among other renderers the group sits at its own
/// layer and order (and its object's distance); inside, its renderers sort among themselves. Groups
/// nest unless <see cref="SortAtRoot"/> makes one ignore the groups above it.
/// </summary>
public sealed class SortingGroup : Behaviour
{
    private int _sortingLayerId;

    public int SortingLayerId
    {
        get => _sortingLayerId;
        set => _sortingLayerId = value;
    }

    public string SortingLayerName
    {
        get => SortingLayers.Of(Host).GetName(_sortingLayerId);
        set => _sortingLayerId = SortingLayers.Of(Host).GetId(value);
    }

    public int SortingOrder { get; set; }

    public bool SortAtRoot { get; set; }
}
