namespace Galvor.Controls.Layout;

/// <summary>Arranges the visible child rectangles of a rectangle, in child order, before its points are placed.</summary>
public interface ILayoutGroup
{
    void BuildLayout(LayoutRect rect, List<LayoutRect> childs);
}
