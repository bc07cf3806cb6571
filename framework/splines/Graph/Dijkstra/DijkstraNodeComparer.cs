namespace Galvor.Splines.Core.Graph.Dijkstra;

/// <summary>Largest total weight first, so the work list's last entry is the nearest node.</summary>
public sealed class DijkstraNodeComparer<TNode, TSegment> : IComparer<DijkstraNode<TNode, TSegment>>
{
    public int Compare(DijkstraNode<TNode, TSegment>? x, DijkstraNode<TNode, TSegment>? y) =>
        x!.totalWeight > y!.totalWeight ? -1 : x.totalWeight < y.totalWeight ? 1 : 0;
}
