using Tumbli.Engine.Core;

namespace Galvor.Controls;

/// <summary>Registers what it recognises on an object into a group's <see cref="ControlsUpdate"/>.</summary>
public interface IUpdateChooser
{
    void Choose(ControlsUpdate controlsUpdate, SceneObject sceneObject, bool listenDestroy);
}
