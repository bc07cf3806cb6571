/*
 * Compares by weight alone; equal weights give 0, so their order after the unstable list sort is
 * not fixed.
 */
namespace Galvor.Splines.Core.Graph.Dijkstra;

/// <summary>Smallest weight first.</summary>
public sealed class DijkstraConnectionComparer<TNode, TSegment> : IComparer<DijkstraConnection<TNode, TSegment>>
{
    public int Compare(DijkstraConnection<TNode, TSegment>? x, DijkstraConnection<TNode, TSegment>? y) =>
        x!.weight < y!.weight ? -1 : x.weight > y.weight ? 1 : 0;
}
