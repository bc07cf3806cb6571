/*
 * Contract for an element that is built from the items scale alone, against its parent rectangle.
 */
namespace Galvor.Controls.Layout;

public interface ILayoutScale
{
    void InitLayout(ILayoutRect parent);

    void BuildLayoutScale(ILayoutRect parent, BuildLayoutScaleArgs args);
}
