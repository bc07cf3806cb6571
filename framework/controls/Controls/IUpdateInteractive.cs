/*
 * Receives the group's interactive state from ControlsUpdate once registered through
 * AddInteractive.
 */
namespace Galvor.Controls;

public interface IUpdateInteractive
{
    void UpdateInteractive(bool interactive);
}
