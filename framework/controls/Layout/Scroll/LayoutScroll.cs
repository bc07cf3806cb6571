using System.Numerics;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace Galvor.Controls.Layout;

/// <summary>
/// Makes a content rectangle draggable inside a window, with inertia after release, a rubber band at
/// the edges (or a hard clamp with <see cref="InBordersRestraint"/>), paging buttons, an outside push
/// and tweened jumps. It works on the content's align position during the layout pass: drags only
/// record points, and each pass computes the new position and asks for the subtree to be rebuilt in
/// the same frame. Positions and velocities are reference pixels (per second).
/// </summary>
public sealed class LayoutScroll : Behaviour, ILayoutInit, ILayoutLateUpdate, ICopyHook
{
    private const float EdgeEpsilon = 0.001f;
    private const float PageSeconds = 0.7f;

    private LayoutRect? _viewportRect;
    private LayoutRect? _scrollContent;
    private bool _scrollX = true;
    private bool _scrollY = true;
    private bool _inBordersRestraint;
    private float _velocityHistoryTimer = 0.1f;
    private float _velocityDamping = 1f;
    private float _springScale = 0.25f;
    private float _springDampingK = 8f;
    private bool _useWorldPosition;
    private bool _useUnscaledTime;
    private LayoutScrollButtonController? _buttonLeft;
    private LayoutScrollButtonController? _buttonRight;
    private float _fastScrollStep = 2000f;
    private float _scrollButtonAppearBorder = 20f;
    private float _outerVelocityPower = 1f;

    private LayoutRectDragEvents? _dragEvents;
    private LayoutRect? _rect;
    private LayoutScrollInfo _scrollInfo = new();
    private LayoutScrollVelocityInfo _scrollVelocityInfo = new();
    private LayoutScrollSpring _scrollSpring = new();
    private float? _targetX;
    private Vector2? _parentSize;
    private bool _isTweening;
    private Vector3 _outerVelocity;

    private LayoutPointerEvent? _onBeginDrag;
    private LayoutPointerEvent? _onDrag;
    private LayoutPointerEvent? _onEndDrag;
    private Action? _onButtonLeft;
    private Action? _onButtonRight;
    private Action? _onTweenKilled;
    private Func<float>? _getTargetX;
    private Action<float>? _setTargetX;
    private LayoutScrollButtonController? _subscribedLeft;
    private LayoutScrollButtonController? _subscribedRight;

    public delegate void LayoutScrollContentAlignChangedDelegate(Vector3 alignPosition, LateUpdateLayoutArgs args, LayoutUpdateResult result);

    public delegate void LayoutScrollContentAlignChangedByTweenDelegate(Vector3 alignPosition);

    /// <summary>Raised in every pass that is not tweening, once drag, inertia and spring have placed the content.</summary>
    public event LayoutScrollContentAlignChangedDelegate? ContentAlignChanged;

    public event LayoutScrollContentAlignChangedByTweenDelegate? ContentAlignChangedByTween;

    public event LayoutScrollContentAlignChangedByTweenDelegate? ContentAlignFinishTween;

    /// <summary>The window; when none, the scroll's layout parent is the window.</summary>
    public LayoutRect? ViewportRect
    {
        get => _viewportRect;
        set => _viewportRect = value;
    }

    public LayoutRect? ScrollContent
    {
        get => _scrollContent;
        set => _scrollContent = value;
    }

    public bool ScrollX
    {
        get => _scrollX;
        set => _scrollX = value;
    }

    public bool ScrollY
    {
        get => _scrollY;
        set => _scrollY = value;
    }

    /// <summary>Clamp hard at the edges instead of the rubber band.</summary>
    public bool InBordersRestraint
    {
        get => _inBordersRestraint;
        set => _inBordersRestraint = value;
    }

    public float VelocityHistoryTimer
    {
        get => _velocityHistoryTimer;
        set => _velocityHistoryTimer = value;
    }

    public float VelocityDamping
    {
        get => _velocityDamping;
        set => _velocityDamping = value;
    }

    public float SpringScale
    {
        get => _springScale;
        set => _springScale = value;
    }

    public float SpringDampingK
    {
        get => _springDampingK;
        set => _springDampingK = value;
    }

    public bool UseWorldPosition
    {
        get => _useWorldPosition;
        set => _useWorldPosition = value;
    }

    public bool UseUnscaledTime
    {
        get => _useUnscaledTime;
        set => _useUnscaledTime = value;
    }

    public LayoutScrollButtonController? ButtonLeft
    {
        get => _buttonLeft;
        set => _buttonLeft = value;
    }

    public LayoutScrollButtonController? ButtonRight
    {
        get => _buttonRight;
        set => _buttonRight = value;
    }

    public float FastScrollStep
    {
        get => _fastScrollStep;
        set => _fastScrollStep = value;
    }

    public float ScrollButtonAppearBorder
    {
        get => _scrollButtonAppearBorder;
        set => _scrollButtonAppearBorder = value;
    }

    public float OuterVelocityPower
    {
        get => _outerVelocityPower;
        set => _outerVelocityPower = value;
    }

    /// <summary>The content's align x: 0 at the left end, negative further right. Setting it moves the content at the next pass.</summary>
    public float ScrollPosition
    {
        get => Content.AlignPosition.X;
        set => Content.AlignPosition = Content.AlignPosition with { X = value };
    }

    public float ScrollPositionY
    {
        get => Content.AlignPosition.Y;
        set => Content.AlignPosition = Content.AlignPosition with { Y = value };
    }

    public float ScrollSize => Content.Size.X;

    public float ScrollSizeY => Content.Size.Y;

    /// <summary>The window size in reference pixels, measured in each pass; none before the first.</summary>
    public Vector2? ParentSize => _parentSize;

    public bool IsTweening => _isTweening;

    public bool IsDragging => _scrollInfo.IsDragging;

    public LayoutScrollVelocityInfo VelocityInfo => _scrollVelocityInfo;

    private LayoutRect Content => _scrollContent ?? throw new InvalidOperationException($"{Name}: the scroll has no content rectangle.");

    /// <summary>Takes the own drag events and rectangle and subscribes to them and to the buttons, once however often the tree is rebuilt.</summary>
    public void LayoutInit(ILayoutRect parent, InitLayoutArgs args)
    {
        _onBeginDrag ??= DragEventsOnBeginDrag;
        _onDrag ??= DragEventsOnDrag;
        _onEndDrag ??= DragEventsOnEndDrag;
        _onButtonLeft ??= ButtonLeftOnClick;
        _onButtonRight ??= ButtonRightOnClick;
        if (_dragEvents is not null)
        {
            _dragEvents.BeginDrag -= _onBeginDrag;
            _dragEvents.Drag -= _onDrag;
            _dragEvents.EndDrag -= _onEndDrag;
        }

        _dragEvents = GetComponent<LayoutRectDragEvents>();
        _rect = GetComponent<LayoutRect>();
        if (_dragEvents is not null)
        {
            _dragEvents.BeginDrag += _onBeginDrag;
            _dragEvents.Drag += _onDrag;
            _dragEvents.EndDrag += _onEndDrag;
        }

        if (_subscribedLeft is not null)
        {
            _subscribedLeft.Click -= _onButtonLeft;
        }

        if (_subscribedRight is not null)
        {
            _subscribedRight.Click -= _onButtonRight;
        }

        _subscribedLeft = _buttonLeft;
        _subscribedRight = _buttonRight;
        if (_subscribedLeft is not null)
        {
            _subscribedLeft.Click += _onButtonLeft;
        }

        if (_subscribedRight is not null)
        {
            _subscribedRight.Click += _onButtonRight;
        }
    }

    public void LayoutLateUpdate(ILayoutRect parent, LateUpdateLayoutArgs args, LayoutUpdateResult result)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(result);
        var content = Content;
        ILayoutRect viewport = _viewportRect is not null ? _viewportRect : parent;
        var p = viewport.GetRectInfo();
        _parentSize = new Vector2(p.Size.X / args.Scale, p.Size.Y / args.Scale);
        UpdateButtonsVisibility();
        if (_isTweening)
        {
            return;
        }

        var dt = _useUnscaledTime ? args.UnscaledDeltaTime : args.DeltaTime;
        ApplyTargetX(p, args);
        _scrollVelocityInfo.Setup(_velocityHistoryTimer, _velocityDamping);
        _scrollSpring.Setup(_springScale, _springDampingK);
        _scrollInfo.Update(p, args);
        var c = content.GetRectInfo();
        var widerX = p.Size.X < c.Size.X;
        var widerY = p.Size.Y < c.Size.Y;
        _scrollInfo.Filter(_scrollX && widerX, _scrollY && widerY);
        var pivot = new Vector3(content.Pivot, 0f);
        Vector3 position;
        if (_scrollInfo.IsDragging)
        {
            var target = _scrollInfo.StartAlign + _scrollInfo.AlignDelta;
            _scrollVelocityInfo.UpdateDrag(target, dt);
            var out0 = CalcOutBounds(content.CalcRectInfo(viewport, args.Scale, target, pivot), p, args.Scale);
            if (_inBordersRestraint)
            {
                content.AlignPosition = target - KeepSmallerAxes(out0, widerX, widerY);
                result.ForceUpdateLayout();
                return;
            }

            var shown = _scrollSpring.UpdateDragDelta(out0);
            if (shown.LengthSquared() >= 9.99999944e-11f)
            {
                target -= out0 - shown;
            }

            position = target;
        }
        else
        {
            var a = content.AlignPosition;
            var out0 = CalcOutBounds(content.CalcRectInfo(viewport, args.Scale, a, pivot), p, args.Scale);
            if (_inBordersRestraint)
            {
                out0 = KeepSmallerAxes(out0, widerX, widerY);
            }

            var s = _scrollSpring.UpdateDelta(out0, dt);

            // An edge stops the inertia on its axis for good, and at once: the speed of the last
            // frame would otherwise carry the content one more frame beyond the end.
            var history = _scrollVelocityInfo.HistoryVelocity;
            var velocity = _scrollVelocityInfo.Velocity;
            if (MathF.Abs(s.X) > EdgeEpsilon)
            {
                history.X = 0f;
                velocity.X = 0f;
            }

            if (MathF.Abs(s.Y) > EdgeEpsilon)
            {
                history.Y = 0f;
                velocity.Y = 0f;
            }

            _scrollVelocityInfo.HistoryVelocity = history;
            position = a + velocity * dt;
            if (MathF.Abs(s.X) > EdgeEpsilon)
            {
                position.X -= out0.X - s.X;
            }

            if (MathF.Abs(s.Y) > EdgeEpsilon)
            {
                position.Y -= out0.Y - s.Y;
            }

            _scrollVelocityInfo.Update(dt);
        }

        position += _outerVelocity * dt;
        if (_inBordersRestraint)
        {
            var out1 = CalcOutBounds(content.CalcRectInfo(viewport, args.Scale, position, pivot), p, args.Scale);
            position -= KeepSmallerAxes(out1, widerX, widerY);
        }

        content.AlignPosition = position;
        ContentAlignChanged?.Invoke(position, args, result);
        result.ForceUpdateLayout();
    }

    /// <summary>Starts <see cref="MoveTo"/> on the own object; a new start cancels the running one.</summary>
    public void Move(float u, float duration) => SceneObject.Promise(MoveTo, u, duration, PromiseMode.Single);

    /// <summary>Tweens the content's align x to <paramref name="u"/>, limited to the scrollable range, with an out-cubic ease; nothing before the first pass.</summary>
    public async Promise MoveTo(float u, float duration)
    {
        if (_parentSize is not { } parentSize)
        {
            return;
        }

        _isTweening = true;
        var end = MathF.Min(MathF.Max(u, -(Content.Size.X - parentSize.X)), 0f);
        _getTargetX ??= GetTargetX;
        _setTargetX ??= SetTargetX;

        // A cancelled run never resumes; the tween's kill clears the flag in every case.
        _onTweenKilled ??= () => _isTweening = false;
        var tween = TweenManager.Of(Host).To(_getTargetX, _setTargetX, end, duration).SetEase(Ease.OutCubic).SetLink(SceneObject).OnKill(_onTweenKilled);
        await tween.ToPromise();
        ContentAlignFinishTween?.Invoke(Content.AlignPosition);
        _isTweening = false;
    }

    /// <summary>Scrolls so that the target's world x comes to the window's left edge at the next pass.</summary>
    public void ScrollXToTransform(Transform target)
    {
        ArgumentNullException.ThrowIfNull(target);
        _targetX = target.Position.X;
    }

    /// <summary>An outside push: velocity = <paramref name="direction"/> × the outer power, added in every pass until set again.</summary>
    public void SetOuterPower(Vector3 direction) => _outerVelocity = direction * _outerVelocityPower;

    public float GetTargetX() => Content.AlignPosition.X;

    public void SetTargetX(float value)
    {
        var content = Content;
        content.AlignPosition = content.AlignPosition with { X = value };
        ContentAlignChangedByTween?.Invoke(content.AlignPosition);
    }

    public void UpdateButtonsVisibility()
    {
        if (_parentSize is not { } parentSize)
        {
            return;
        }

        var x = Content.AlignPosition.X;
        if (_buttonLeft is not null)
        {
            _buttonLeft.Visible = x < -_scrollButtonAppearBorder;
        }

        if (_buttonRight is not null)
        {
            _buttonRight.Visible = x > _scrollButtonAppearBorder - (Content.Size.X - parentSize.X);
        }
    }

    public void ApplyTargetX(LayoutRectInfo parentRect, LateUpdateLayoutArgs args)
    {
        if (_targetX is not { } targetX)
        {
            return;
        }

        var w = Transform.Position;
        var content = Content;
        var x = (w.X + parentRect.Size.X * 0.5f - targetX) * parentRect.AxisX.X / args.Scale;
        content.AlignPosition = content.AlignPosition with { X = x };
        _targetX = null;
    }

    /// <summary>
    /// How far the content, placed as <paramref name="futureRect"/>, must move back (subtract from its
    /// align position, reference pixels) to cover the window on each axis.
    /// </summary>
    public static Vector3 CalcOutBounds(LayoutRectInfo futureRect, LayoutRectInfo parentRect, float scale)
    {
        var f = futureRect;
        var midLeft = parentRect.GetWorldAlignPoint(0f, 0.5f);
        var midRight = parentRect.GetWorldAlignPoint(1f, 0.5f);
        var midBottom = parentRect.GetWorldAlignPoint(0.5f, 0f);
        var midTop = parentRect.GetWorldAlignPoint(0.5f, 1f);
        var l = Vector3.Dot(midLeft - f.Position, f.AxisX);
        var r = Vector3.Dot(midRight - f.Position, f.AxisX);
        var b = Vector3.Dot(midBottom - f.Position, f.AxisY);
        var t = Vector3.Dot(midTop - f.Position, f.AxisY);
        var gMinX = l + f.Pivot.X * f.Size.X;
        var gMaxX = r - (1f - f.Pivot.X) * f.Size.X;
        var gMinY = b + f.Pivot.Y * f.Size.Y;
        var gMaxY = t - (1f - f.Pivot.Y) * f.Size.Y;
        return new Vector3(
            (-MathF.Min(gMinX, 0f) - MathF.Max(gMaxX, 0f)) / scale,
            (-MathF.Min(gMinY, 0f) - MathF.Max(gMaxY, 0f)) / scale,
            0f);
    }

    public static Vector3 RemoveDirection(Vector3 vector, Vector3 direction) => vector - direction * Vector3.Dot(vector, direction);

    void ICopyHook.OnCopied(Component template, CopyMap map)
    {
        _scrollInfo = new LayoutScrollInfo();
        _scrollVelocityInfo = new LayoutScrollVelocityInfo();
        _scrollSpring = new LayoutScrollSpring();
        _dragEvents = null;
        _subscribedLeft = null;
        _subscribedRight = null;
        _parentSize = null;
        _targetX = null;
        _isTweening = false;
    }

    /// <summary>
    /// Content no larger than the window on an axis cannot cover it: the hard clamp would push it to
    /// one edge and back every frame, so on such an axis it stays where it is.
    /// </summary>
    private static Vector3 KeepSmallerAxes(Vector3 outBounds, bool widerX, bool widerY) =>
        new(widerX ? outBounds.X : 0f, widerY ? outBounds.Y : 0f, outBounds.Z);

    private bool CanTakeDrag() =>
        !_isTweening && _rect?.NodeCache?.InteractiveNode is { } node && node.RectEvents.IsInteractive;

    private void DragEventsOnBeginDrag(LayoutPointerEventArgs args)
    {
        if (!CanTakeDrag())
        {
            return;
        }

        var data = args.EventData;
        _scrollInfo.Setup(_useWorldPosition, data.PointerCurrentRaycast.Module?.EventCamera, data.PointerId, Transform);
        _scrollInfo.BeginDrag(data.PointerCurrentRaycast, Content.AlignPosition);
        _scrollVelocityInfo.Clear();
    }

    private void DragEventsOnDrag(LayoutPointerEventArgs args)
    {
        if (!CanTakeDrag())
        {
            return;
        }

        var data = args.EventData;
        var camera = data.PointerCurrentRaycast.Module?.EventCamera;
        if (camera is null || !_scrollInfo.CheckEvent(camera, data.PointerId))
        {
            return;
        }

        _scrollInfo.Drag(data.PointerCurrentRaycast);
    }

    private void DragEventsOnEndDrag(LayoutPointerEventArgs args)
    {
        if (!CanTakeDrag())
        {
            return;
        }

        var data = args.EventData;
        if (!_scrollInfo.CheckEvent(data.PointerCurrentRaycast.Module?.EventCamera ?? _scrollInfo.EventCamera, data.PointerId))
        {
            return;
        }

        _scrollInfo.EndDrag();
        _scrollVelocityInfo.Build();
    }

    private void ButtonLeftOnClick()
    {
        if (!_isTweening)
        {
            Move(Content.AlignPosition.X + _fastScrollStep, PageSeconds);
        }
    }

    private void ButtonRightOnClick()
    {
        if (!_isTweening)
        {
            Move(Content.AlignPosition.X - _fastScrollStep, PageSeconds);
        }
    }
}
