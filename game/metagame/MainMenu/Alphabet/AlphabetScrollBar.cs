/*
 * Keeps a scroll bar and a scrolling row in step, with one of the two leading at a time. While no
 * target is set, the row leads: its ContentAlignChanged event runs RecalculateScroll, which sizes
 * and places the bar. A press or drag goes through MoveTarget, which only stores a target.
 * LayoutLateUpdate then eases the bar towards it on each pass, and ApplyBarPosition turns the
 * bar's offset back into a scroll position. AlphabetScrollBarMath supplies both conversions.
 */
using System.Numerics;
using Galvor.Controls.Layout;
using Tumbli.Engine.Core;
using Tumbli.MetaGame.Alphabet;

namespace EduTumbli.MetaGame.MainMenu.Alphabet;

/// <summary>
/// The strip of small letters above the alphabet with a bar that shows the visible part of the row.
/// A press or drag on the track sends the bar there (centred under the finger) and the row with it;
/// otherwise the bar follows the row.
/// </summary>
public sealed class AlphabetScrollBar : Behaviour, ILayoutLateUpdate
{
    private LayoutScroll? _scroll;
    private LayoutRect? _barRect;
    private AlphabetScrollLetterFactory? _letterFactory;
    private float _lerpK = 20f;
    private LayoutRect? _rect;
    /// <summary>
    /// Null while the row leads; a value is the bar offset being approached, and it blocks
    /// RecalculateScroll so the row's own movement can't pull the bar back.
    /// </summary>
    private float? _barTarget;
    private LayoutRectPointerEvents? _pointerEvents;
    private LayoutRectDragEvents? _dragEvents;

    public LayoutScroll? Scroll
    {
        get => _scroll;
        set
        {
            // The old row must be released before the swap, or it would go on moving this bar.
            if (_scroll is not null)
            {
                _scroll.ContentAlignChanged -= RecalculateScroll;
            }

            _scroll = value;
            if (_scroll is not null && !IsDestroying)
            {
                _scroll.ContentAlignChanged += RecalculateScroll;
            }
        }
    }

    public LayoutRect? BarRect { get => _barRect; set => _barRect = value; }

    public AlphabetScrollLetterFactory? LetterFactory { get => _letterFactory; set => _letterFactory = value; }

    public float LerpK { get => _lerpK; set => _lerpK = value; }

    public float? BarTarget => _barTarget;

    private float TrackWidth => _rect?.Size.X ?? 0f;

    private float BarWidth => _barRect?.Size.X ?? 0f;

    private float ViewportWidth => _scroll?.ParentSize?.X ?? 0f;

    /// <summary>
    /// Adds letters in list order without removing earlier ones, so a second call appends another
    /// set.
    /// </summary>
    public void CreateLetters(IReadOnlyList<AlphabetLetter> letters)
    {
        ArgumentNullException.ThrowIfNull(letters);
        foreach (var letter in letters)
        {
            _letterFactory?.Instantiate(letter.LetterValue);
        }
    }

    public void RecalculateScroll(Vector3 position, LateUpdateLayoutArgs args, LayoutUpdateResult result)
    {
        if (_barTarget.HasValue || _scroll is null || _barRect is null)
        {
            return;
        }

        // With a viewport of 400, a track of 300 and a row of 1000, the bar is 120 wide; scroll
        // position -300 is half of the 600 range, so the offset is half of the free 180, 90.
        var width = AlphabetScrollBarMath.BarWidth(ViewportWidth, TrackWidth, _scroll.ScrollSize);
        _barRect.Size = _barRect.Size with { X = width };
        var offset = AlphabetScrollBarMath.BarOffset(_scroll.ScrollPosition, ViewportWidth, _scroll.ScrollSize, TrackWidth, width);
        _barRect.AlignPosition = new Vector3(offset, 0f, 0f);
    }

    public void LayoutLateUpdate(ILayoutRect parent, LateUpdateLayoutArgs args, LayoutUpdateResult result)
    {
        if (_barTarget is not { } target || _barRect is null)
        {
            return;
        }

        // The clamp stops a long frame from overshooting: at the default 20, a step of 0.016 s
        // covers 0.32 of the gap, and 0.05 s or more covers it all.
        var k = Math.Clamp(args.DeltaTime * _lerpK, 0f, 1f);
        var align = _barRect.AlignPosition;
        var x = align.X + ((target - align.X) * k);
        _barRect.AlignPosition = align with { X = x };
        if (MathF.Abs(target - x) < 1f)
        {
            _barTarget = null;
        }

        ApplyBarPosition();
    }

    public void PointerEventsOnDown(LayoutPointerEventArgs args) => MoveTarget(args);

    public void BarDragEventsOnDrag(LayoutPointerEventArgs args) => MoveTarget(args);

    public void ApplyBarPosition()
    {
        if (_scroll is null || _barRect is null)
        {
            return;
        }

        _scroll.ScrollPosition = AlphabetScrollBarMath.ScrollPosition(_barRect.AlignPosition.X, TrackWidth, BarWidth, _scroll.ScrollSize, ViewportWidth);
    }

    protected override void OnCreated()
    {
        _rect = GetComponent<LayoutRect>();
        _pointerEvents = GetComponent<LayoutRectPointerEvents>();
        _dragEvents = GetComponent<LayoutRectDragEvents>();
        if (_pointerEvents is not null)
        {
            _pointerEvents.Down += PointerEventsOnDown;
        }

        if (_dragEvents is not null)
        {
            _dragEvents.Drag += BarDragEventsOnDrag;
        }
    }

    protected override void OnDestroyed()
    {
        // Goes through the setter so that the row's event is unsubscribed.
        Scroll = null;
        if (_pointerEvents is not null)
        {
            _pointerEvents.Down -= PointerEventsOnDown;
        }

        if (_dragEvents is not null)
        {
            _dragEvents.Drag -= BarDragEventsOnDrag;
        }
    }

    private void MoveTarget(LayoutPointerEventArgs args)
    {
        var point = args.EventData.PointerCurrentRaycast.WorldPosition;
        if (point.LengthSquared() < 1e-10f || _rect is null)
        {
            return;
        }

        var info = _rect.GetRectInfo();
        var left = info.GetWorldAlignPoint(0f, 0.5f);
        var right = info.GetWorldAlignPoint(1f, 0.5f);
        var span = right - left;
        var lengthSquared = span.LengthSquared();
        // Projects the point onto the track's left-to-right line, so the fraction also holds for a
        // rotated or scaled track. A track of length 4 pressed 1 from its left gives 4 / 16 =
        // 0.25; a track of no length gives 0.
        var t = lengthSquared > 0f ? Math.Clamp(Vector3.Dot(point - left, span) / lengthSquared, 0f, 1f) : 0f;
        _barTarget = AlphabetScrollBarMath.PressTarget(t, TrackWidth, BarWidth);
    }
}
