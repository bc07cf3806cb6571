/*
 * Registers an object's MeshRenderer for visible updates and skips objects without one. Blend is
 * not wired here; MaterialsControl is the route for fading materials.
 */
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace Galvor.Controls.Meshes;

public sealed class MeshUpdateChooser : IUpdateChooser
{
    public void Choose(ControlsUpdate controlsUpdate, SceneObject sceneObject, bool listenDestroy)
    {
        if (sceneObject.GetComponent<MeshRenderer>() is not { } component)
        {
            return;
        }

        var update = new MeshUpdate(component);
        controlsUpdate.AddVisible(sceneObject.Transform, update, listenDestroy);
    }
}
