/*
 * Ties together a slot's fruit, its draggable item and its motion. In a round SetupModel gives the
 * slot its fruit, Show slides it in, and then either PlayPlacing shrinks it after a drop or Hide
 * slides it out; SetInitialProps makes the slot ready for the next round. While the component is
 * enabled, the item's drag events are passed on as the slot's own, so listeners need not know the
 * item.
 */
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.Birthday.Cocktail;

/// <summary>One fruit slot, refilled each round with the wanted fruit or a wrong one.</summary>
public sealed class BirthdayCocktailFruit : Behaviour
{
    /// <summary>
    /// Remembers whether the item's events are attached, so repeated enabling does not double them
    /// and disabling detaches only what was attached.
    /// </summary>
    private bool _subscribed;

    public event Action? DragStarted;

    public event Action? DragEnded;

    public event Action? FinalMove;

    public SpriteRenderer? Renderer { get; set; }

    public BirthdayDraggableItem? DraggableItem { get; set; }

    public BirthdayCocktailFruitTween? Tween { get; set; }

    public BirthdaySpriteBank? Pictures { get; set; }

    public string Id { get; private set; } = "";

    public bool IsCorrect { get; private set; }

    public IFruitBounce Bounce => Tween ?? throw new InvalidOperationException($"The fruit slot '{Name}' has no motion.");

    private BirthdayCocktailFruitTween Motion => Tween ?? throw new InvalidOperationException($"The fruit slot '{Name}' has no motion.");

    public void SetupModel(BirthdayCocktailFruitModel model, bool correct)
    {
        ArgumentNullException.ThrowIfNull(model);
        Id = model.ID;
        IsCorrect = correct;
        // If the bank has no such picture the renderer keeps the one it had, although Id and
        // IsCorrect have already changed.
        if (Renderer is not null && Pictures?.Get(model.Sprite) is { } sprite)
        {
            Renderer.Sprite = sprite;
        }
    }

    public async Promise Show()
    {
        await Motion.ShowMove();
        // The start position is taken only after the slide has ended; taken earlier, it would be a
        // point on the way in and not the fruit's resting place.
        DraggableItem?.RememberStartPos();
    }

    public async Promise Hide() => await Motion.HideMove();

    public async Promise PlayPlacing()
    {
        await Motion.HideScale();
        // The view is reset once the fruit has shrunk to nothing, so its jump back is not seen.
        DraggableItem?.ResetViewPos();
    }

    public void SetInitialProps()
    {
        // Position first, then full scale: a fruit shrunk by PlayPlacing becomes visible again
        // only at the waiting position, not in the row.
        Motion.SetInitialPos();
        Motion.ShowScale();
    }

    public void SetDragEnabled(bool flag) => DraggableItem?.SetDragEnabled(flag);

    protected override void OnEnabled()
    {
        if (_subscribed || DraggableItem is null)
        {
            return;
        }

        _subscribed = true;
        DraggableItem.StartDrag += OnStartDrag;
        DraggableItem.EndDrag += OnEndDrag;
        DraggableItem.FinalMoveStart += OnFinalMove;
    }

    protected override void OnDisabled()
    {
        if (!_subscribed)
        {
            return;
        }

        _subscribed = false;
        // The flag is set only after DraggableItem was found to be present, which is why no null
        // check is made here.
        DraggableItem!.StartDrag -= OnStartDrag;
        DraggableItem.EndDrag -= OnEndDrag;
        DraggableItem.FinalMoveStart -= OnFinalMove;
    }

    private void OnStartDrag() => DragStarted?.Invoke();

    private void OnEndDrag() => DragEnded?.Invoke();

    private void OnFinalMove() => FinalMove?.Invoke();
}
