/*
 * Lets other code subscribe to the destruction of an object.
 */
namespace Galvor.Controls.Layout;

public interface IDestroyListener
{
    event DestroyDelegate? Destroying;
}
