/*
 * Joins two nodes in the order the input gave them, although FindSegment matches either direction;
 * the same instance sits in the graph's list and its end nodes' lists.
 */
namespace Galvor.Splines.Core.Graph;

public sealed class GalvorGraphSegment<TNode, TSegment>
{
    public GalvorGraphNode<TNode, TSegment> node0;
    public GalvorGraphNode<TNode, TSegment> node1;
    public TSegment data;
    public float weight;

    public GalvorGraphSegment(GalvorGraphNode<TNode, TSegment> node0, GalvorGraphNode<TNode, TSegment> node1, TSegment data, float weight)
    {
        this.node0 = node0;
        this.node1 = node1;
        this.data = data;
        this.weight = weight;
    }
}
