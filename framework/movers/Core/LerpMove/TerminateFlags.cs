/*
 * Tells a velocity joint's Terminate how much speed its client keeps.
 */
namespace Galvor.Game.Movers.Core.LerpMove;

[Flags]
public enum TerminateFlags
{
    None = 0,
    /// <summary>
    /// Limits the velocity to 0 instead of the configured terminateVelocityLimit.
    /// </summary>
    ResetInertia = 1,
}
