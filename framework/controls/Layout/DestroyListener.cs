using Tumbli.Engine.Core;

namespace Galvor.Controls.Layout;

/// <summary>
/// Reports the destruction of its object (not of itself alone) to the registrations that listen, from
/// the engine's notice (<see cref="IObjectDestroyed"/>), which comes also for an object that was never active.
/// </summary>
public sealed class DestroyListener : Behaviour, IDestroyListener, IObjectDestroyed
{
    private bool _raised;

    public event DestroyDelegate? Destroying;

    void IObjectDestroyed.OnObjectDestroyed()
    {
        if (_raised)
        {
            return;
        }

        _raised = true;
        Destroying?.Invoke(this);
    }
}
