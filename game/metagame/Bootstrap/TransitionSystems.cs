using Galvor.Controls;
using Galvor.Controls.Layout;

namespace Tumbli.MetaGame.Bootstrap;

/// <summary>The controls and layout of a transition's screen, rebuilt together on request.</summary>
public sealed class TransitionSystems
{
    private readonly LayoutSystem _layout;
    private readonly ControlsSystem _controls;

    public TransitionSystems(LayoutSystem layout, ControlsSystem controls)
    {
        ArgumentNullException.ThrowIfNull(layout);
        ArgumentNullException.ThrowIfNull(controls);
        _layout = layout;
        _controls = controls;
    }

    /// <summary>The controls first, then the layout.</summary>
    public void RebuildSystems()
    {
        _controls.RebuildControls();
        _layout.RebuildScene();
    }
}
