using Tumbli.Engine.Events;

namespace Galvor.Navigation;

/// <summary>Turns its object's pointer raycaster off while any blocker is out, so taps do not reach screens that are still being made.</summary>
public sealed class SingleRaycasterBlockerCreator : DisposeLocksBlockerCreator
{
    private BaseRaycaster? _raycaster;

    protected override void OnCreated()
    {
        base.OnCreated();
        _raycaster = GetComponent<BaseRaycaster>();
        if (_raycaster is not null && IsLocked)
        {
            _raycaster.Enabled = false;
        }
    }

    protected override void OnLockedChanged(bool isLocked)
    {
        _raycaster ??= GetComponent<BaseRaycaster>();
        if (_raycaster is not null)
        {
            _raycaster.Enabled = !isLocked;
        }
    }
}
