/*
 * Ties one draggable item to its motion, its idle animation and the bounce events, while
 * subclasses supply the picture and the hooks. An item starts hidden through HideImmediately,
 * slides in with Show, and then reacts to the draggable's events. It ends placed in a slot through
 * SetPlaced, placed on the table through PlayPlacing, or slid out by Hide.
 */
using Galvor.Core;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.Birthday.Celebrate;

/// <summary>
/// A party item the child drags (a tablecloth, a cup, a cake): it slides into view, bounces now and
/// then while offered, and is either placed (in a slot or on the table) or slides out at the end of
/// its phase.
/// </summary>
/// <typeparam name="T">What the item shows.</typeparam>
public abstract class BirthdayCelebrateDrag<T> : Behaviour, IBirthdayCelebrateDragBounce
{
    /// <summary>
    /// Mirrors the last SetDragEnabled value, and is cleared by SetPlaced; Bounce runs only while
    /// it is true.
    /// </summary>
    private bool _dragEnabled;
    private bool _subscribed;

    public event Action? StopBounce;

    public event Action? StartBounce;

    public BirthdayCelebrateDragTween? Tween { get; set; }

    public BirthdayDraggableItem? DraggableItem { get; set; }

    /// <summary>The idle animation, when the item has one.</summary>
    public BoolAnimator? Animator { get; set; }

    public bool Placed { get; set; }

    public bool DragEnabled => _dragEnabled;

    /// <summary>
    /// Motion is required, unlike the draggable and the animator: using an item without a tween
    /// throws.
    /// </summary>
    private BirthdayCelebrateDragTween Motion => Tween ?? throw new InvalidOperationException($"The party item '{Name}' has no motion.");

    public abstract void Setup(T data);

    public void HideImmediately() => Motion.SetInitialPos();

    public async Promise Show()
    {
        await Motion.ShowMove();
        // Only after the slide, when the item stands at its shown height rather than the hidden
        // one.
        DraggableItem?.RememberStartPos();
        SetIdle(true);
        OnShow();
    }

    public async Promise Hide()
    {
        OnHide();
        SetIdle(false);
        await Motion.HideMove();
    }

    public void SetDragEnabled(bool value)
    {
        DraggableItem?.SetDragEnabled(value);
        _dragEnabled = value;
    }

    /// <summary>
    /// For an item that a slot takes over: it only sets the flags, without the OnPlaced hook, the
    /// shrink or the deactivation of PlayPlacing. The group's Hide then skips the item.
    /// </summary>
    public void SetPlaced()
    {
        _dragEnabled = false;
        Placed = true;
    }

    public void StopIdleAnimation() => SetIdle(false);

    /// <summary>
    /// For an item used up where it is dropped: it shrinks away, and the object is switched off
    /// only after the shrink has finished.
    /// </summary>
    public async Promise PlayPlacing()
    {
        Placed = true;
        OnPlaced();
        await Motion.HideScale();
        SceneObject.SetActive(false);
    }

    public async Promise Bounce()
    {
        if (_dragEnabled)
        {
            await Motion.Bounce();
        }
    }

    public void StopBouncing() => Motion.StopBounce();

    protected virtual void OnPlaced()
    {
    }

    protected virtual void OnShow()
    {
    }

    protected virtual void OnHide()
    {
    }

    protected virtual void OnDragStarted()
    {
    }

    protected virtual void OnDragEnded()
    {
    }

    /// <summary>
    /// The flag keeps the handlers attached once at most, and lets OnDisabled detach only what was
    /// attached.
    /// </summary>
    protected override void OnEnabled()
    {
        if (_subscribed || DraggableItem is null)
        {
            return;
        }

        _subscribed = true;
        DraggableItem.StartDrag += DragStarted;
        DraggableItem.EndDrag += DragEnded;
        DraggableItem.FinalMoveStart += FinalMoveStarted;
    }

    protected override void OnDisabled()
    {
        if (!_subscribed)
        {
            return;
        }

        _subscribed = false;
        DraggableItem!.StartDrag -= DragStarted;
        DraggableItem.EndDrag -= DragEnded;
        DraggableItem.FinalMoveStart -= FinalMoveStarted;
    }

    private void SetIdle(bool value) => Animator?.SetValue(value);

    private void DragStarted()
    {
        SetIdle(false);
        StopBounce?.Invoke();
        OnDragStarted();
    }

    /// <summary>
    /// Turns the idle animation on after a drop too, so the slots switch it off again one yield
    /// later.
    /// </summary>
    private void DragEnded()
    {
        SetIdle(true);
        StartBounce?.Invoke();
        OnDragEnded();
    }

    /// <summary>
    /// The move into a slot silences the item as a drag start does, but without the OnDragStarted
    /// hook.
    /// </summary>
    private void FinalMoveStarted()
    {
        SetIdle(false);
        StopBounce?.Invoke();
    }
}
