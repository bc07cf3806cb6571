using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.LetterPuzzle;

/// <summary>A dragged piece is drawn over the others: on a begin of its drag its sorting group takes <see cref="DragSortGroup"/>.</summary>
public sealed class PuzzlePartSortingGroup : Behaviour
{
    public int DragSortGroup { get; set; } = 10;

    protected override void OnCreated()
    {
        if (TryGetComponent<DragDrop>(out var dragDrop))
        {
            dragDrop.beginDrag += _ =>
            {
                if (TryGetComponent<SortingGroup>(out var group))
                {
                    group.SortingOrder = DragSortGroup;
                }
            };
        }
    }
}

/// <summary>Puts its sorting group back to <see cref="DefaultSortGroup"/> whenever it is enabled.</summary>
public sealed class PuzzlePartSortingGroupTrigger : Behaviour
{
    public int DefaultSortGroup { get; set; }

    protected override void OnEnabled()
    {
        if (TryGetComponent<SortingGroup>(out var group))
        {
            group.SortingOrder = DefaultSortGroup;
        }
    }
}
