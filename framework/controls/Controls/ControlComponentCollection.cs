/*
 * Gives typed component registrations a swap collection, adding no behaviour itself.
 */
namespace Galvor.Controls;

public sealed class ControlComponentCollection<T> : SwapCollectionBase<ControlComponent<T>>
    where T : class
{
}
