using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.LetterPuzzle;

/// <summary>Makes a part's home place blink while its piece is dragged.</summary>
public sealed class PuzzlePartHelper : Behaviour
{
    public PuzzlePartAnimator? Animator { get; set; }

    /// <summary>Listens to the first drag component under the part; the builder calls it once both are there.</summary>
    public void Attach()
    {
        if (GetComponentInChildren<DragDrop>() is not { } dragDrop)
        {
            return;
        }

        dragDrop.drag += _ => Animator?.SetBlinkReceiverView(true);
        dragDrop.endDrag += _ => Animator?.SetBlinkReceiverView(false);
    }
}
