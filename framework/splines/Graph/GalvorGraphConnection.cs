namespace Galvor.Splines.Core.Graph;

/// <summary>A node's link to the node at the other end of one of its segments.</summary>
public sealed class GalvorGraphConnection<TNode, TSegment>
{
    public GalvorGraphNode<TNode, TSegment> node;
    public TSegment data;
    public float weight;

    public GalvorGraphConnection(GalvorGraphNode<TNode, TSegment> node, TSegment data, float weight)
    {
        this.node = node;
        this.data = data;
        this.weight = weight;
    }
}
