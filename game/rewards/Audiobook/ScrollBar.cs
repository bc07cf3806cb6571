using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Rendering;

namespace EduTumbli.AudioBook;

/// <summary>A chapter's seek bar: its knob, dragged between the bar's two ends, gives a position from 0 at the start to 1 at the end.</summary>
public sealed class ScrollBar : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private bool _interactive;
    private bool _dragging;

    public event Action<float>? OnScroll;

    public event Action? OnScrollStart;

    public event Action? OnScrollEnd;

    public Transform? Knob { get; set; }

    public Transform? StartPoint { get; set; }

    public Transform? EndPoint { get; set; }

    public Camera? Camera { get; set; }

    /// <summary>Where the knob is: 0 at the start, 1 at the end (as set, not clamped).</summary>
    public float Position { get; private set; }

    public bool IsInteractive => _interactive;

    public void Enable(bool active) => SceneObject.SetActive(active);

    public void SetInteractive(bool isInteractive) => _interactive = isInteractive;

    public void SetPosition(float value)
    {
        var v = Math.Clamp(value, 0f, 1f);
        if (Knob is { } knob && StartPoint is { } start && EndPoint is { } end)
        {
            knob.LocalPosition = start.LocalPosition + ((end.LocalPosition - start.LocalPosition) * v);
        }

        Position = value;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        // A press on the knob of a chapter that is not playing is not taken.
        if (_interactive)
        {
            _dragging = true;
            OnScrollStart?.Invoke();
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!_dragging || StartPoint is not { } start || EndPoint is not { } end)
        {
            return;
        }

        var camera = Camera ?? Camera.Main(Host);
        if (camera is null)
        {
            return;
        }

        var x = camera.ScreenToWorldPoint(new Vector3(eventData.Position, 0f)).X;
        var (a, b) = (start.Position.X, end.Position.X);
        var t = a == b ? 0f : (Math.Clamp(x, Math.Min(a, b), Math.Max(a, b)) - a) / (b - a);
        t = t < 0f ? 0f : t > 1f ? 1f : t;
        SetPosition(t);
        OnScroll?.Invoke(t);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (_dragging)
        {
            _dragging = false;
            OnScrollEnd?.Invoke();
        }
    }
}
