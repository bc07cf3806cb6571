using Tumbli.Engine.Rendering;

namespace Galvor.Controls.Layout;

/// <summary>
/// The front-to-back order of overlapping hits (negative: the left one is in front), by the sorting
/// groups on each node's object and its ancestors, outermost first. A group that sorts at the root
/// hides the groups above it. Nodes without groups compare equal, so the hit test keeps tree order.
/// The groups gathered for a comparison are let go at its end: the comparer lives as long as its
/// layout system, and the last groups compared would keep their screens after they are destroyed.
/// </summary>
public sealed class LayoutInteractiveRectNodeComparer : IComparer<ILayoutInteractiveNode>
{
    private readonly List<SortingGroup> _lGroups = [];
    private readonly List<SortingGroup> _rGroups = [];

    public int Compare(ILayoutInteractiveNode? l, ILayoutInteractiveNode? r)
    {
        if (l is null || r is null)
        {
            return l is null ? (r is null ? 0 : 1) : -1;
        }

        try
        {
            Collect(l, _lGroups);
            Collect(r, _rGroups);
            var shared = Math.Min(_lGroups.Count, _rGroups.Count);
            for (var i = 0; i < shared; i++)
            {
                var c = Compare(_lGroups[i], _rGroups[i]);
                if (c != 0)
                {
                    return c;
                }
            }

            return _rGroups.Count.CompareTo(_lGroups.Count);
        }
        finally
        {
            _lGroups.Clear();
            _rGroups.Clear();
        }
    }

    /// <summary>Walking outward from the nearest group, drops every group beyond the first that sorts at the root.</summary>
    public static void TrimToRoots(List<SortingGroup> sortingGroups)
    {
        ArgumentNullException.ThrowIfNull(sortingGroups);
        for (var i = 0; i < sortingGroups.Count; i++)
        {
            if (sortingGroups[i].SortAtRoot)
            {
                sortingGroups.RemoveRange(i + 1, sortingGroups.Count - i - 1);
                return;
            }
        }
    }

    /// <summary>The greater sorting-layer id is in front (raw ids, not the layers' order); then the greater order.</summary>
    public static int Compare(SortingGroup l, SortingGroup r)
    {
        ArgumentNullException.ThrowIfNull(l);
        ArgumentNullException.ThrowIfNull(r);
        if (l.SortingLayerId != r.SortingLayerId)
        {
            return l.SortingLayerId > r.SortingLayerId ? -1 : 1;
        }

        if (l.SortingOrder != r.SortingOrder)
        {
            return l.SortingOrder > r.SortingOrder ? -1 : 1;
        }

        return 0;
    }

    private static void Collect(ILayoutInteractiveNode node, List<SortingGroup> groups)
    {
        groups.Clear();
        for (var t = node.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<SortingGroup>() is { IsActiveAndEnabled: true } group)
            {
                groups.Add(group);
            }
        }

        TrimToRoots(groups);
        groups.Reverse();
    }
}
