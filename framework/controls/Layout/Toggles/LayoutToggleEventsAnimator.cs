/*
 * LayoutToggle stores its value first, then calls SetValue to display it.
 */
using Tumbli.Engine.Core;

namespace Galvor.Controls.Layout;

/// <summary>Shows a toggle's state.</summary>
public abstract class LayoutToggleEventsAnimator : Behaviour
{
    public abstract void SetValue(bool value, bool instant);
}
