using Tumbli.Engine.Rendering;

namespace Tumbli.Characters;

/// <summary>Raises (or lowers) the character in the draw order each time this object is switched on, for a finale drawn over the level.</summary>
public sealed class SortingGroupChangerCharacterSetter : CharacterSetter
{
    private SortingGroup? _sortingGroup;

    public int NewOrder { get; set; }

    public override void Init(CharacterContainer container)
    {
        ArgumentNullException.ThrowIfNull(container);
        _sortingGroup = container.GetComponent<SortingGroup>();
    }

    protected override void OnEnabled()
    {
        if (_sortingGroup is not null)
        {
            _sortingGroup.SortingOrder = NewOrder;
        }
    }
}
