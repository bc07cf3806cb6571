/*
 * Decides item by item what BspAabbNode.Search reports for a view volume.
 */
namespace Galvor.Splines.Core.Frustum.Bsp;

public interface IFrustumCheck<T>
{
    bool IsVisible(FrustumWorldPlanes frustum, T value);
}
