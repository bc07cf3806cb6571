using Tumbli.Engine.Core;

namespace Galvor.Controls.Layout;

/// <summary>Reports the destruction of its object (not of itself alone) to the registrations that listen.</summary>
public sealed class DestroyListener : Behaviour, IDestroyListener
{
    private bool _raised;

    public event DestroyDelegate? Destroying;

    protected override void OnDestroyed()
    {
        if (_raised || !SceneObject.IsDestroying)
        {
            return;
        }

        _raised = true;
        Destroying?.Invoke(this);
    }
}
