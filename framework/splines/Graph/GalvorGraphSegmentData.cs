namespace Galvor.Splines.Core.Graph;

/// <summary>An input segment of a graph: the node data of its ends, its weight and its own data.</summary>
public struct GalvorGraphSegmentData<TNode, TSegment>
{
    public TNode node0;
    public TNode node1;
    public float weight;
    public TSegment segment;

    public GalvorGraphSegmentData(TNode node0, TNode node1, float weight, TSegment segment)
    {
        this.node0 = node0;
        this.node1 = node1;
        this.weight = weight;
        this.segment = segment;
    }
}
