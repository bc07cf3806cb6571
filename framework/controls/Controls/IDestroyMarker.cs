/*
 * Tells SwapCollectionBase which items to dispose and drop when compacting.
 */
namespace Galvor.Controls;

public interface IDestroyMarker
{
    bool IsDestroyed { get; }
}
