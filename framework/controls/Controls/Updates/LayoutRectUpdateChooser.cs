/*
 * Registers an object's LayoutRect for visible updates and leaves objects without one alone. Blend
 * and interactive changes are not passed to the rect.
 */
using Tumbli.Engine.Core;

namespace Galvor.Controls.Layout;

public sealed class LayoutRectUpdateChooser : IUpdateChooser
{
    public void Choose(ControlsUpdate controlsUpdate, SceneObject sceneObject, bool listenDestroy)
    {
        if (sceneObject.GetComponent<LayoutRect>() is not { } component)
        {
            return;
        }

        var update = new LayoutRectUpdate(component);
        controlsUpdate.AddVisible(sceneObject.Transform, update, listenDestroy);
    }
}
