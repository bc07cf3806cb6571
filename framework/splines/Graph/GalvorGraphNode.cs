/*
 * Keeps one merged point with its links; AddSegment fills both lists together, so equal indexes
 * describe the same segment.
 */
namespace Galvor.Splines.Core.Graph;

public sealed class GalvorGraphNode<TNode, TSegment>
{
    public TNode data;
    public readonly List<GalvorGraphSegment<TNode, TSegment>> segments = new();
    public readonly List<GalvorGraphConnection<TNode, TSegment>> connections = new();

    public GalvorGraphNode(TNode data)
    {
        this.data = data;
    }
}
