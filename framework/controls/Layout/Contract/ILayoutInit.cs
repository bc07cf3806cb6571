namespace Galvor.Controls.Layout;

/// <summary>Called once each time a node registers the component's object.</summary>
public interface ILayoutInit
{
    void LayoutInit(ILayoutRect parent, InitLayoutArgs args);
}
