/*
 * Pairs a neighbour's search state with the weight to reach it, so DijkstraSearch needs no lookup
 * while searching.
 */
namespace Galvor.Splines.Core.Graph.Dijkstra;

public sealed class DijkstraConnection<TNode, TSegment>
{
    public DijkstraNode<TNode, TSegment> node;
    public float weight;

    public DijkstraConnection(DijkstraNode<TNode, TSegment> node, float weight)
    {
        this.node = node;
        this.weight = weight;
    }
}
