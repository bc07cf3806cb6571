/*
 * Registers one SpriteUpdate in both the visible and the blend list when the object has a
 * SpriteRenderer. The two registrations are separate, so a filter can stop one kind alone.
 */
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace Galvor.Controls.Sprites;

public sealed class SpriteUpdateChooser : IUpdateChooser
{
    public void Choose(ControlsUpdate controlsUpdate, SceneObject sceneObject, bool listenDestroy)
    {
        if (sceneObject.GetComponent<SpriteRenderer>() is not { } component)
        {
            return;
        }

        var update = new SpriteUpdate(component);
        controlsUpdate.AddVisible(sceneObject.Transform, update, listenDestroy);
        controlsUpdate.AddBlend(sceneObject.Transform, update, listenDestroy);
    }
}
