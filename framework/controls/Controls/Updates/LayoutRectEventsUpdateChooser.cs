/*
 * Registers one shared update object in both the visible and the interactive list when the object
 * has a LayoutRectEvents. Each list gets its own registration, filtered and removed separately.
 */
using Tumbli.Engine.Core;

namespace Galvor.Controls.Layout;

public sealed class LayoutRectEventsUpdateChooser : IUpdateChooser
{
    public void Choose(ControlsUpdate controlsUpdate, SceneObject sceneObject, bool listenDestroy)
    {
        if (sceneObject.GetComponent<LayoutRectEvents>() is not { } component)
        {
            return;
        }

        var update = new LayoutRectEventsUpdate(component);
        controlsUpdate.AddVisible(sceneObject.Transform, update, listenDestroy);
        controlsUpdate.AddInteractive(sceneObject.Transform, update, listenDestroy);
    }
}
