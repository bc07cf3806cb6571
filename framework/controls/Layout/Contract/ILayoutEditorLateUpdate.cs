namespace Galvor.Controls.Layout;

/// <summary>The late update outside play; kept as a contract for editor tooling.</summary>
public interface ILayoutEditorLateUpdate
{
    void LayoutEditorLateUpdate(ILayoutRect parent, LateUpdateLayoutArgs args, LayoutUpdateResult result);
}
