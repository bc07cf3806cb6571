/*
 * Registers an object's TextRenderer for visible and blend updates through one shared TextUpdate;
 * an object without text adds nothing. Interactive changes are not passed on to it.
 */
using Tumbli.Engine.Core;
using Tumbli.Engine.Text;

namespace Galvor.Controls.Texts;

public sealed class TextUpdateChooser : IUpdateChooser
{
    public void Choose(ControlsUpdate controlsUpdate, SceneObject sceneObject, bool listenDestroy)
    {
        if (sceneObject.GetComponent<TextRenderer>() is not { } component)
        {
            return;
        }

        var update = new TextUpdate(component);
        controlsUpdate.AddVisible(sceneObject.Transform, update, listenDestroy);
        controlsUpdate.AddBlend(sceneObject.Transform, update, listenDestroy);
    }
}
