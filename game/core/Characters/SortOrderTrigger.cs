using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace Tumbli.Characters;

/// <summary>Puts its object's sorting group at one draw order while the object is on and another while it is off.</summary>
public sealed class SortOrderTrigger : Behaviour
{
    private SortingGroup? _sortingGroup;

    public int EnabledOrder { get; set; }

    public int DisabledOrder { get; set; }

    protected override void OnCreated() => _sortingGroup = GetComponent<SortingGroup>();

    protected override void OnEnabled()
    {
        if (_sortingGroup is not null)
        {
            _sortingGroup.SortingOrder = EnabledOrder;
        }
    }

    protected override void OnDisabled()
    {
        if (_sortingGroup is not null)
        {
            _sortingGroup.SortingOrder = DisabledOrder;
        }
    }
}
