using Tumbli.Engine.Core;

namespace Tumbli.Engine.Rendering;

/// <summary>
/// Sorts the renderers under its object as one unit: among other renderers the group sits at its own
/// layer and order (and its object's distance); inside, its renderers sort among themselves. Groups
/// nest unless <see cref="SortAtRoot"/> makes one ignore the groups above it.
/// </summary>
public sealed class SortingGroup : Behaviour, ICopyHook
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

    /// <summary>The stable tie-break of groups with equal keys, handed out on first sight by <see cref="RendererRegistry.GroupIdOf"/>.</summary>
    internal int SortId { get; set; }

    // A copy is a group of its own, so it must not share the template's tie-break.
    void ICopyHook.OnCopied(Component template, CopyMap map) => SortId = 0;
}
