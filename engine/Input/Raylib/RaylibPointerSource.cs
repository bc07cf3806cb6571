using Raylib_cs;
using RaylibApi = Raylib_cs.Raylib;

namespace Tumbli.Engine.Input.Raylib;

/// <summary>
/// The window's mouse (pointer 0, left button) and touches. Raylib mirrors the first touch into the
/// mouse, so only the further touches add pointers, numbered 1 and up in the order they began and kept
/// for as long as each finger stays down. The mouse is reported while it is over the window or pressed.
/// </summary>
/// <remarks>
/// Raylib keeps the button's state at each poll only, so a press and release between two polls (a
/// touchpad's tap, a quick click, a tap during a long frame) would never be seen. Every edge of the
/// button is therefore kept in order, from the display's own record of them where there is one
/// (<see cref="X11ButtonEdges"/>), and reported one a poll: such a tap is pressed at one poll and
/// released at the next, a tap like any other. Without that record, a press Raylib still saw as
/// pressed within the poll stands in for it.
/// </remarks>
public sealed class RaylibPointerSource : IPointerSource, IDisposable
{
    private readonly Dictionary<int, int> _pointerOfTouch = [];
    private readonly HashSet<int> _touchesNow = [];
    private readonly List<int> _lifted = [];
    private readonly X11ButtonEdges? _edges = X11ButtonEdges.Open();
    private readonly List<bool> _arrived = [];
    private readonly Queue<bool> _pending = new();
    private bool _mouseDown;

    public void Poll(List<PointerSample> pointers)
    {
        PollMouse(pointers);
        PollTouches(pointers);
    }

    public void Dispose() => _edges?.Dispose();

    private void PollMouse(List<PointerSample> pointers)
    {
        var over = RaylibApi.IsCursorOnScreen();
        TakeEdges(over);
        var down = RaylibApi.IsMouseButtonDown(MouseButton.Left);
        if (NextEdge() is { } edge)
        {
            down = edge;
        }

        _mouseDown = down;
        if (down || over)
        {
            pointers.Add(new PointerSample(0, RaylibApi.GetMousePosition(), down));
        }
    }

    /// <summary>Queues the edges that arrived since the last poll: only those made over the window, or releasing a press made there.</summary>
    private void TakeEdges(bool over)
    {
        if (_edges is null)
        {
            // Pressed and released between two polls: report the press now and the release at the next poll.
            if (!RaylibApi.IsMouseButtonDown(MouseButton.Left) && !_mouseDown && RaylibApi.IsMouseButtonPressed(MouseButton.Left))
            {
                _pending.Enqueue(true);
                _pending.Enqueue(false);
            }

            return;
        }

        _arrived.Clear();
        _edges.Read(_arrived);
        var focused = RaylibApi.IsWindowFocused();
        foreach (var press in _arrived)
        {
            if (!press || (over && focused))
            {
                _pending.Enqueue(press);
            }
        }
    }

    /// <summary>The next queued edge that changes the reported state; none when the queue is spent (the button's state then stands).</summary>
    private bool? NextEdge()
    {
        while (_pending.TryDequeue(out var edge))
        {
            if (edge != _mouseDown)
            {
                return edge;
            }
        }

        return null;
    }

    private void PollTouches(List<PointerSample> pointers)
    {
        _touchesNow.Clear();
        var count = RaylibApi.GetTouchPointCount();
        for (var i = 1; i < count; i++)
        {
            var touch = RaylibApi.GetTouchPointId(i);
            _touchesNow.Add(touch);
            if (!_pointerOfTouch.TryGetValue(touch, out var pointerId))
            {
                pointerId = FreePointerId();
                _pointerOfTouch[touch] = pointerId;
            }

            pointers.Add(new PointerSample(pointerId, RaylibApi.GetTouchPosition(i), IsDown: true));
        }

        _lifted.Clear();
        foreach (var touch in _pointerOfTouch.Keys)
        {
            if (!_touchesNow.Contains(touch))
            {
                _lifted.Add(touch);
            }
        }

        foreach (var touch in _lifted)
        {
            _pointerOfTouch.Remove(touch);
        }
    }

    private int FreePointerId()
    {
        var id = 1;
        while (_pointerOfTouch.ContainsValue(id))
        {
            id++;
        }

        return id;
    }
}
