namespace Galvor.Controls.Layout;

/// <summary>The placement of a point outside play; kept as a contract for editor tooling.</summary>
public interface IEditorLayoutPoint
{
    void EditorUpdate(ILayoutRect parent, BuildLayoutArgs args);
}
