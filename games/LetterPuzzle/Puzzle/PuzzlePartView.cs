using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.LetterPuzzle;

/// <summary>
/// One part of a letter puzzle, on the part's own object at its home place: its piece (with the
/// drag component, receivers and position provider), the point a piece goes back to after a wrong
/// or empty drop, and the piece's collider, enabled while the piece is still to be placed. A drop on
/// the part's own place answers true, on another place false. The part's place is the free place
/// of its shape its piece goes to (<see cref="PuzzlePlaces"/>); a placed piece is drawn under the
/// places still free, so that a pale place overlapped by it stays in sight.
/// </summary>
public sealed class PuzzlePartView : Behaviour
{
    private Transform? _originPoint;
    private DragDrop? _dragDrop;
    private DragDropReceivers? _receivers;
    private DragDropPosition? _dragDropPosition;
    private Collider2D? _dragCollider;
    private PuzzlePartAnimator? _animator;
    private DragDropCorrectReceiver? _correct;
    private bool _placed;

    public event Action<bool>? OnAnswer;

    public DragDropPosition dragDropPosition => _dragDropPosition ?? throw new InvalidOperationException($"The part '{Name}' was not set up.");

    public Collider2D DragCollider => _dragCollider ?? throw new InvalidOperationException($"The part '{Name}' was not set up.");

    public DragDrop DragDrop => _dragDrop ?? throw new InvalidOperationException($"The part '{Name}' was not set up.");

    public PuzzlePartAnimator? Animator => _animator;

    public Transform? OriginPoint => _originPoint;

    /// <summary>The centre line of the piece, around its position.</summary>
    public IReadOnlyList<Vector2> Shape { get; set; } = [];

    /// <summary>The place the piece goes to now: its own, or another of its shape given to it when its piece took that one.</summary>
    public PuzzlePlace? Place { get; private set; }

    public PuzzlePlaces? Places { get; set; }

    /// <summary>The sorting order of a placed piece: below the pale shapes of the places still free.</summary>
    public int PlacedSortingOrder { get; set; } = -1;

    public bool IsPlaced => _placed;

    /// <summary>The piece itself: the object that carries the part's receivers.</summary>
    public Transform CorrectReceiverTransform => (_receivers ?? throw new InvalidOperationException($"The part '{Name}' was not set up.")).Transform;

    /// <summary>Wires the part to its piece; the puzzle's builder calls it once.</summary>
    public void Init(Transform originPoint, DragDrop dragDrop, DragDropReceivers receivers, DragDropPosition position, Collider2D dragCollider)
    {
        (_originPoint, _dragDrop, _receivers, _dragDropPosition, _dragCollider) = (originPoint, dragDrop, receivers, position, dragCollider);
        _receivers.applyReceiver += args => Take(args.receiver);
        _receivers.cancelReceiver += _ => Wrong();
        _dragDrop.beginDrag += args => BeginDrag(args.sender);
        _dragDrop.endDrag += args => EndDrag(args.sender);
        _animator = GetComponent<PuzzlePartAnimator>();
        _correct = receivers.GetComponent<DragDropCorrectReceiver>();
    }

    /// <summary>The place becomes the part's: its piece goes there, its pale shape blinks and hints for it.</summary>
    public void MoveTo(PuzzlePlace place)
    {
        ArgumentNullException.ThrowIfNull(place);
        Place = place;
        place.Owner = this;
        if (_correct is not null)
        {
            _correct.CorrectReceiver = place.Receiver;
        }

        if (_animator is not null)
        {
            _animator.PlaceRenderers = place.Renderers;
        }
    }

    public void Correct()
    {
        _placed = true;
        DoAnswerAnimation(true);
        DragCollider.Enabled = false;
        OnAnswer?.Invoke(true);
    }

    public void Wrong()
    {
        DoAnswerAnimation(false);
        OnAnswer?.Invoke(false);
    }

    public void DoAnswerAnimation(bool isCorrect)
    {
        if (_animator is null)
        {
            return;
        }

        if (isCorrect)
        {
            _animator.Correct();
        }
        else
        {
            _animator.Wrong();
        }
    }

    /// <summary>The way back now leads to where the piece lies.</summary>
    public void SyncOriginPoint()
    {
        if (_originPoint is not null)
        {
            _originPoint.Position = dragDropPosition.position;
        }
    }

    public void SetEnabled(bool enabled) => DragDrop.Enabled = enabled;

    public void BeginDrag(DragDrop sender)
    {
        ArgumentNullException.ThrowIfNull(sender);
        if (sender.TryGetComponent<SortingGroup>(out var group))
        {
            group.SortingOrder++;
        }
    }

    public void EndDrag(DragDrop sender)
    {
        ArgumentNullException.ThrowIfNull(sender);
        if (sender.TryGetComponent<SortingGroup>(out var group))
        {
            group.SortingOrder = _placed ? PlacedSortingOrder : group.SortingOrder - 1;
        }
    }

    /// <summary>An applied drop: a place of the piece's shape other than its own is swapped with the part it belonged to first.</summary>
    private void Take(DragDropReceiver? receiver)
    {
        if (Places?.Of(receiver) is { } place && place != Place)
        {
            PuzzlePlaces.Swap(this, place);
        }

        Correct();
    }
}
