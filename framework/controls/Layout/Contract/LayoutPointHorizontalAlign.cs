/*
 * Names a horizontal edge, which LayoutUtils.GetAlign turns into 0 for Left, 1 for Right and 0.5
 * for None.
 */
namespace Galvor.Controls.Layout;

public enum LayoutPointHorizontalAlign
{
    None = 0,
    Left = 1,
    Right = 2,
}
