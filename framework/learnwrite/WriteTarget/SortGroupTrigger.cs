/*
 * Switches the sorting order of the SortingGroup on the same object between two values as the
 * component is enabled and disabled; without such a group nothing happens.
 */
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace Galvor.Game.LearnWrite.WriteTarget;

/// <summary>Raises the object's sorting group while the component is enabled.</summary>
public sealed class SortGroupTrigger : Behaviour
{
    public int EnabledOrder { get; set; } = 5;
    public int DisableOrder { get; set; } = 4;

    protected override void OnEnabled() => SetOrder(EnabledOrder);

    protected override void OnDisabled() => SetOrder(DisableOrder);

    private void SetOrder(int order)
    {
        if (GetComponent<SortingGroup>() is { } group)
        {
            group.SortingOrder = order;
        }
    }
}
