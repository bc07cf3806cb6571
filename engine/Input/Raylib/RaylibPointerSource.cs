using Raylib_cs;
using RaylibApi = Raylib_cs.Raylib;

namespace Tumbli.Engine.Input.Raylib;

/// <summary>
/// The window's mouse (pointer 0, left button) and touches. Raylib mirrors the first touch into the
/// mouse, so only the further touches add pointers, numbered 1 and up in the order they began and kept
/// for as long as each finger stays down. The mouse is reported while it is over the window or pressed.
/// </summary>
public sealed class RaylibPointerSource : IPointerSource
{
    private readonly Dictionary<int, int> _pointerOfTouch = [];
    private readonly HashSet<int> _touchesNow = [];
    private readonly List<int> _lifted = [];
    private bool _mouseDown;
    private bool _releaseNext;

    public void Poll(List<PointerSample> pointers)
    {
        PollMouse(pointers);
        PollTouches(pointers);
    }

    private void PollMouse(List<PointerSample> pointers)
    {
        var down = RaylibApi.IsMouseButtonDown(MouseButton.Left);
        if (_releaseNext)
        {
            // The release of a press that began and ended within the previous frame.
            _releaseNext = false;
        }
        else if (!down && !_mouseDown && RaylibApi.IsMouseButtonPressed(MouseButton.Left))
        {
            // Pressed and released between two polls: report the press now and the release at the next poll.
            down = true;
            _releaseNext = true;
        }

        _mouseDown = down;
        if (down || RaylibApi.IsCursorOnScreen())
        {
            pointers.Add(new PointerSample(0, RaylibApi.GetMousePosition(), down));
        }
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
