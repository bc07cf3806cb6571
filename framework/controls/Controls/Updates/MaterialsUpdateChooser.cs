/*
 * Registers an object's MaterialsControl for blend updates alone. Renderers below it need no
 * registration for this, because the control finds them itself.
 */
using Tumbli.Engine.Core;

namespace Galvor.Controls.Materials;

public sealed class MaterialsUpdateChooser : IUpdateChooser
{
    public void Choose(ControlsUpdate controlsUpdate, SceneObject sceneObject, bool listenDestroy)
    {
        if (sceneObject.GetComponent<MaterialsControl>() is not { } component)
        {
            return;
        }

        var update = new MaterialsUpdate(component);
        controlsUpdate.AddBlend(sceneObject.Transform, update, listenDestroy);
    }
}
