/*
 * Shows or hides a mesh through its renderer's enabled flag, leaving the scene object's active
 * state alone.
 */
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace Galvor.Controls.Meshes;

public sealed class MeshUpdate(MeshRenderer renderer) : IUpdateVisible, IUpdateTarget
{
    public Component Target => renderer;

    public void UpdateVisible(bool visible) => renderer.Enabled = visible;
}
