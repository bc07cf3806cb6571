/*
 * Ties an item to the box that lists it, so it can be detached without searching the tree.
 */
namespace Galvor.Splines.Core.Frustum.Bsp;

public sealed class BspItemNode<T>
{
    public readonly T item;
    public BspAabbNode<T>? parent;

    public BspItemNode(T item)
    {
        this.item = item;
    }

    public void Remove()
    {
        parent?.Remove(this);
        parent = null;
    }
}
