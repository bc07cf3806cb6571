/*
 * Names a vertical edge, which LayoutUtils.GetAlign measures from the bottom: Bottom 0, Top 1,
 * None 0.5.
 */
namespace Galvor.Controls.Layout;

public enum LayoutPointVerticalAlign
{
    None = 0,
    Top = 1,
    Bottom = 2,
}
