/*
 * Forwards both visible and interactive values to one LayoutRectEvents, which is also the target
 * that ties the registration to its life.
 */
using Tumbli.Engine.Core;

namespace Galvor.Controls.Layout;

public sealed class LayoutRectEventsUpdate(LayoutRectEvents events) : IUpdateVisible, IUpdateInteractive, IUpdateTarget
{
    public Component Target => events;

    public void UpdateVisible(bool visible) => events.UpdateVisible(visible);

    public void UpdateInteractive(bool interactive) => events.UpdateInteractive(interactive);
}
