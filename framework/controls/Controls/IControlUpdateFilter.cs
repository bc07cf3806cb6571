/*
 * Exposes a filter mode, the type ControlsUpdate checks before each call.
 */
namespace Galvor.Controls;

public interface IControlUpdateFilter
{
    ControlUpdateFilterMode Filter { get; }
}
