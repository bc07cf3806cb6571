/*
 * Receives the group's visible state from ControlsUpdate once registered through AddVisible.
 */
namespace Galvor.Controls;

public interface IUpdateVisible
{
    void UpdateVisible(bool visible);
}
