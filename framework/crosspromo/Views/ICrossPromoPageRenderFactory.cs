/*
 * Supplies a page-render object, whose Dispose destroys its scene object.
 */
namespace Galvor.Bootstrap.CrossPromo;

public interface ICrossPromoPageRenderFactory
{
    CrossPromoPageRenderBase Create();
}
