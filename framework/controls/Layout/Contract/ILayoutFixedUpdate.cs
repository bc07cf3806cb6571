/*
 * Contract for a component's fixed-update layout work, done against the given parent rectangle.
 */
namespace Galvor.Controls.Layout;

public interface ILayoutFixedUpdate
{
    void LayoutFixedUpdate(ILayoutRect parent, FixedUpdateLayoutArgs args);
}
