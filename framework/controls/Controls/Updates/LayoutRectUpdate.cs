/*
 * Forwards the group's visible state to a LayoutRect, which decides what it means.
 */
using Tumbli.Engine.Core;

namespace Galvor.Controls.Layout;

public sealed class LayoutRectUpdate(LayoutRect rect) : IUpdateVisible, IUpdateTarget
{
    public Component Target => rect;

    public void UpdateVisible(bool visible) => rect.UpdateVisible(visible);
}
