using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.LetterPuzzle;

/// <summary>
/// The receivers a piece touches and the judgement of its drop. During a drag it follows the
/// nearest touched receiver with enter and exit events; at the drop the nearest of that moment is
/// checked: accepted (applied), refused (cancelled receiver), or none at all (cancelled drag).
/// Without a check every receiver accepts; with several checks the last one's answer counts.
/// </summary>
public class DragDropReceivers : Behaviour
{
    // Insertion-ordered, without duplicates: the order in which receivers were met decides ties.
    private readonly List<DragDropReceiver> _receivers = [];
    private bool _isDrag;
    private DragDrop? _dragDrop;
    private DragDropReceiver? _receiver;
    private IDragDropReceiversFilter? _dropReceiversFilter;

    public event DragDropReceiversEvent? enterReceiver;

    public event DragDropReceiversEvent? exitReceiver;

    public event DragDropReceiversEvent? applyReceiver;

    public event DragDropReceiversEvent? cancelReceiver;

    public event DragDropReceiversEvent? cancelDrag;

    public Func<DragDropReceiverEventArgs, bool>? checkReceiverCallback { get; set; }

    /// <summary>The receivers touched now, in the order they were met.</summary>
    public IReadOnlyList<DragDropReceiver> Receivers => _receivers;

    /// <summary>The nearest touched receiver as last followed during a drag.</summary>
    public DragDropReceiver? Receiver => _receiver;

    /// <summary>What picks the receiver that counts: by default the nearest touched one.</summary>
    public IDragDropReceiversFilter ReceiversFilter
    {
        get => _dropReceiversFilter ??= new DragDropReceiversFilterNearest(DragDropComponent.Position);
        set => _dropReceiversFilter = value;
    }

    private DragDrop DragDropComponent => _dragDrop ?? throw new InvalidOperationException($"'{Name}' has no drag component beside it.");

    public void ReportReceiverEnterContact(DragDropReceiver receiver)
    {
        ArgumentNullException.ThrowIfNull(receiver);
        if (!_receivers.Contains(receiver))
        {
            _receivers.Add(receiver);
        }

        if (_isDrag)
        {
            UpdateReceiver();
        }
    }

    public void ReportReceiverExitContact(DragDropReceiver receiver)
    {
        _receivers.Remove(receiver);
        if (_isDrag)
        {
            UpdateReceiver();
        }
    }

    public void UpdateReceiver()
    {
        var nearest = ReceiversFilter.Filter(_receivers);
        if (nearest == _receiver)
        {
            return;
        }

        if (_receiver is not null)
        {
            exitReceiver?.Invoke(new DragDropReceiverEventArgs(DragDropComponent, _receiver));
        }

        _receiver = nearest;
        if (nearest is not null)
        {
            enterReceiver?.Invoke(new DragDropReceiverEventArgs(DragDropComponent, nearest));
        }
    }

    public void CheckReceiver(DragDropReceiver? receiver)
    {
        if (receiver is null)
        {
            OnCancelDrag(DragDropComponent, null);
        }
        else if (CheckReceiver(DragDropComponent, receiver))
        {
            OnApplyReceiver(DragDropComponent, receiver);
        }
        else
        {
            OnCancelReceiver(DragDropComponent, receiver);
        }
    }

    /// <summary>The check's answer; true without a check. Of several combined checks the last one's answer counts.</summary>
    public bool CheckReceiver(DragDrop dragDrop, DragDropReceiver receiver)
    {
        if (checkReceiverCallback is not { } check)
        {
            return true;
        }

        var answer = true;
        var args = new DragDropReceiverEventArgs(dragDrop, receiver);
        foreach (var one in check.GetInvocationList().Cast<Func<DragDropReceiverEventArgs, bool>>())
        {
            answer = one(args);
        }

        return answer;
    }

    public void OnApplyReceiver(DragDrop dragDrop, DragDropReceiver? receiver) => applyReceiver?.Invoke(new DragDropReceiverEventArgs(dragDrop, receiver));

    public void OnCancelReceiver(DragDrop dragDrop, DragDropReceiver? receiver) => cancelReceiver?.Invoke(new DragDropReceiverEventArgs(dragDrop, receiver));

    public void OnCancelDrag(DragDrop dragDrop, DragDropReceiver? receiver) => cancelDrag?.Invoke(new DragDropReceiverEventArgs(dragDrop, receiver));

    protected override void OnCreated()
    {
        if (!TryGetComponent(out _dragDrop))
        {
            return;
        }

        _dragDrop.beginDrag += OnBeginDrag;
        _dragDrop.drag += OnDragStep;
        _dragDrop.endDrag += OnEndDrag;
    }

    private void OnBeginDrag(DragDropEventArgs args) => _isDrag = true;

    private void OnDragStep(DragDropEventArgs args) => UpdateReceiver();

    private void OnEndDrag(DragDropEventArgs args)
    {
        CheckReceiver(ReceiversFilter.Filter(_receivers));
        _isDrag = false;
    }
}
