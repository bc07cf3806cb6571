namespace Galvor.Controls.Layout;

/// <summary>Called in every layout pass after the rectangles are built; raising the result asks the pass to rebuild.</summary>
public interface ILayoutLateUpdate
{
    void LayoutLateUpdate(ILayoutRect parent, LateUpdateLayoutArgs args, LayoutUpdateResult result);
}
