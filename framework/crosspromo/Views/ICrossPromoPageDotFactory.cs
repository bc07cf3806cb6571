/*
 * Gives the indicator view its dots without exposing template or parent.
 */
namespace Galvor.Bootstrap.CrossPromo;

public interface ICrossPromoPageDotFactory
{
    CrossPromoPageDot Create();
}
