/*
 * Receives the group's blend from ControlsUpdate once registered through AddBlend.
 */
namespace Galvor.Controls;

public interface IUpdateBlend
{
    void UpdateBlend(float blend);
}
