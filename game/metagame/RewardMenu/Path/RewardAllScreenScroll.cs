/*
 * Moves a clamped scroll position by one of three sources: a drag, the inertia left by it, or an
 * eased jump to a target. Drag events set Position directly, while Step, run in the late update,
 * advances the jump, records the drag or applies inertia, and clamps the result. Starting a drag
 * drops the jump, and starting a jump ends the drag and clears the velocity, so the two do not
 * compete.
 */
using Galvor.Controls.Layout;
using Galvor.Core;
using Tumbli.Engine.Core;

namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>
/// The sideways scroll of the reward path: the content follows the finger, keeps the release
/// velocity as inertia, and an animated jump eases toward its target until it is within 0.001.
/// It steps after every other update, so the page's per-frame work reads the position the frame
/// began with.
/// </summary>
public sealed class RewardAllScreenScroll : Behaviour, ILateUpdate
{
    public const float SnapDistance = 0.001f;

    private readonly LayoutScrollVelocityInfo _velocityInfo = new();
    /// <summary>
    /// Share of the remaining distance covered per second of frame time: at 10, a frame of 0.02 s
    /// closes 0.2 of the gap.
    /// </summary>
    private float _lerpK = 10f;
    private float _velocityHistoryTimer = 0.1f;
    private float _velocityDamping = 1f;
    private float _pointerPosition;
    /// <summary>
    /// Position when the drag began; DragTo measures from it, not from the last move.
    /// </summary>
    private float _scrollPosition;
    private LayoutRectDragEvents? _dragEvents;
    private bool _isDrag;
    private float? _targetPosition;

    public RangeFloat Range { get; set; }

    /// <summary>
    /// A value written from outside is not clamped until the next Step.
    /// </summary>
    public float Position { get; set; }

    public float LerpK { get => _lerpK; set => _lerpK = value; }

    public float VelocityHistoryTimer { get => _velocityHistoryTimer; set => _velocityHistoryTimer = value; }

    public float VelocityDamping { get => _velocityDamping; set => _velocityDamping = value; }

    public float Velocity => _velocityInfo.Velocity.X;

    public float? TargetPosition => _targetPosition;

    public bool IsDragging => _isDrag;

    public void ScrollToPosition(float position)
    {
        _isDrag = false;
        _velocityInfo.Clear();
        // The target is clamped because Position is too: a target outside the range could not be
        // reached and the jump would not end.
        _targetPosition = Range.Clamp(position);
    }

    public void BeginDrag(float pointerX)
    {
        _pointerPosition = pointerX;
        _scrollPosition = Position;
        _isDrag = true;
        _velocityInfo.Clear();
        _targetPosition = null;
    }

    /// <summary>
    /// The content moves against the pointer: from position 10, a finger going from 5 to 3 gives
    /// 12. Measuring from the start keeps rounding errors from adding up.
    /// </summary>
    public void DragTo(float pointerX) => Position = Range.Clamp(_scrollPosition + _pointerPosition - pointerX);

    public void EndDrag()
    {
        // The velocity is built before the flag drops, because the next Step then takes the
        // inertia branch and reads it.
        _velocityInfo.Build();
        _isDrag = false;
    }

    /// <summary>One frame of the scroll: the jump, the finger's history or the inertia, then the clamp.</summary>
    public void Step(float deltaTime)
    {
        _velocityInfo.Setup(_velocityHistoryTimer, _velocityDamping);
        if (_targetPosition is { } target)
        {
            // The factor stops at 1, so a long frame lands on the target instead of overshooting:
            // 0.2 s at rate 10 would otherwise give 2.
            Position += (target - Position) * Math.Clamp(deltaTime * _lerpK, 0f, 1f);
            if (MathF.Abs(Position - target) < SnapDistance)
            {
                _targetPosition = null;
            }
        }

        if (_isDrag)
        {
            // The drag has already moved Position, so this only records it for the release
            // velocity.
            _velocityInfo.UpdateDrag(Position, 0f, 0f, deltaTime);
        }
        else
        {
            Position += _velocityInfo.Velocity.X * deltaTime;
            _velocityInfo.Update(deltaTime);
        }

        // Inertia can carry Position past an end, so the clamp comes last.
        Position = Range.Clamp(Position);
    }

    public void OnLateUpdate() => Step(Host.Time.DeltaTime);

    protected override void OnCreated()
    {
        _dragEvents = SceneObject.GetComponent<LayoutRectDragEvents>();
        if (_dragEvents is not null)
        {
            _dragEvents.BeginDrag += OnBeginDrag;
            _dragEvents.Drag += OnDrag;
            _dragEvents.EndDrag += OnEndDrag;
        }
    }

    protected override void OnDestroyed()
    {
        if (_dragEvents is not null)
        {
            _dragEvents.BeginDrag -= OnBeginDrag;
            _dragEvents.Drag -= OnDrag;
            _dragEvents.EndDrag -= OnEndDrag;
        }
    }

    private static float PointerX(LayoutPointerEventArgs args) => args.EventData.PointerCurrentRaycast.WorldPosition.X;

    private void OnBeginDrag(LayoutPointerEventArgs args) => BeginDrag(PointerX(args));

    private void OnDrag(LayoutPointerEventArgs args) => DragTo(PointerX(args));

    private void OnEndDrag(LayoutPointerEventArgs args) => EndDrag();
}
