using Tumbli.Engine.Mathematics;

namespace Galvor.Splines.Core.Frustum.Bsp;

/// <summary>A box contains an item when it holds both corners of the item's box; an item without a box is contained everywhere.</summary>
public sealed class AabbCheck<T> : IAabbCheck<T>
{
    public bool Contains(Bounds bounds, T value) =>
        value is not IAabb item || (bounds.Contains(item.bounds.Min) && bounds.Contains(item.bounds.Max));
}
