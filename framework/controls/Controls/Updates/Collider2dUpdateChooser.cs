/*
 * Registers an object's 2D collider for interactive updates, or does nothing when it has none. A
 * single GetComponent result is used, so further colliders on the object are not wired.
 */
using Tumbli.Engine.Core;
using Tumbli.Engine.Physics;

namespace Galvor.Controls.Colliders;

public sealed class Collider2dUpdateChooser : IUpdateChooser
{
    public void Choose(ControlsUpdate controlsUpdate, SceneObject sceneObject, bool listenDestroy)
    {
        if (sceneObject.GetComponent<Collider2D>() is not { } component)
        {
            return;
        }

        var update = new Collider2dUpdate(component);
        controlsUpdate.AddInteractive(sceneObject.Transform, update, listenDestroy);
    }
}
