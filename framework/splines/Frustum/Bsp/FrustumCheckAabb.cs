namespace Galvor.Splines.Core.Frustum.Bsp;

/// <summary>An item is visible when its box is; an item without a box always is.</summary>
public sealed class FrustumCheckAabb<T> : IFrustumCheck<T>
{
    public bool IsVisible(FrustumWorldPlanes frustum, T value) => value is not IAabb item || frustum.IsVisible(item.bounds);
}
