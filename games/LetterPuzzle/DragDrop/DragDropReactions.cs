using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.LetterPuzzle;

/// <summary>An applied drop puts the piece onto its receiver and, when asked, stops it from being dragged again.</summary>
public sealed class DragDropPositionOnApplyReceiver : Behaviour
{
    private DragDrop? _dragDrop;

    public bool DisableDragDrop { get; set; } = true;

    protected override void OnCreated()
    {
        if (TryGetComponent(out _dragDrop) && TryGetComponent<DragDropReceivers>(out var receivers))
        {
            receivers.applyReceiver += OnApply;
        }
    }

    private void OnApply(DragDropReceiverEventArgs args)
    {
        if (args.receiver is not { } receiver)
        {
            return;
        }

        _dragDrop!.SetPosition(receiver.Transform.Position);
        if (DisableDragDrop)
        {
            _dragDrop.Enabled = false;
        }
    }
}

/// <summary>A drop on no receiver sends the piece back to its target, when it has one.</summary>
public sealed class DragDropPositionOnCancel : Behaviour
{
    private DragDrop? _dragDrop;

    public Transform? target { get; set; }

    public void SetDragDropPosition()
    {
        if (target is not null)
        {
            _dragDrop?.SetPosition(target.Position);
        }
    }

    protected override void OnCreated()
    {
        if (TryGetComponent(out _dragDrop) && TryGetComponent<DragDropReceivers>(out var receivers))
        {
            receivers.cancelDrag += _ => SetDragDropPosition();
        }
    }
}

/// <summary>A drop on a refused receiver sends the piece back to its target, when it has one.</summary>
public sealed class DragDropPositionOnCancelReceiver : Behaviour
{
    private DragDrop? _dragDrop;

    public Transform? target { get; set; }

    public void SetDragDropPosition()
    {
        if (target is not null)
        {
            _dragDrop?.SetPosition(target.Position);
        }
    }

    protected override void OnCreated()
    {
        if (TryGetComponent(out _dragDrop) && TryGetComponent<DragDropReceivers>(out var receivers))
        {
            receivers.cancelReceiver += _ => SetDragDropPosition();
        }
    }
}
