/*
 * Registers an object's ParticleSystem for visible updates. The particle renderer may still be
 * missing at this point, since ParticlesUpdate looks for it again when called.
 */
using Tumbli.Engine.Core;
using Tumbli.Engine.Particles;

namespace Galvor.Controls.Particles;

public sealed class ParticlesUpdateChooser : IUpdateChooser
{
    public void Choose(ControlsUpdate controlsUpdate, SceneObject sceneObject, bool listenDestroy)
    {
        if (sceneObject.GetComponent<ParticleSystem>() is not { } component)
        {
            return;
        }

        var update = new ParticlesUpdate(component);
        controlsUpdate.AddVisible(sceneObject.Transform, update, listenDestroy);
    }
}
