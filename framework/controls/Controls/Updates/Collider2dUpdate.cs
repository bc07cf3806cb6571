/*
 * Enables or disables a 2D collider with the group's interactive state; visibility does not touch
 * it.
 */
using Tumbli.Engine.Core;
using Tumbli.Engine.Physics;

namespace Galvor.Controls.Colliders;

public sealed class Collider2dUpdate(Collider2D collider) : IUpdateInteractive, IUpdateTarget
{
    public Component Target => collider;

    public void UpdateInteractive(bool interactive) => collider.Enabled = interactive;
}
