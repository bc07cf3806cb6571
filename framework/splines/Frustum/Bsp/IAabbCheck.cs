/*
 * Decides whether a box holds an item, which steers the descent in BspAabbNode.SearchNode.
 */
using Tumbli.Engine.Mathematics;

namespace Galvor.Splines.Core.Frustum.Bsp;

public interface IAabbCheck<T>
{
    bool Contains(Bounds bounds, T value);
}
