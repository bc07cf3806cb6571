namespace Galvor.Controls.Layout;

/// <summary>A component placed against the rectangle of its node in every layout pass.</summary>
public interface ILayoutPoint
{
    void InitLayout(ILayoutRect parent);

    void BuildLayout(ILayoutRect parent, BuildLayoutArgs args);
}
