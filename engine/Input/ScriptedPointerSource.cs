using System.Numerics;

namespace Tumbli.Engine.Input;

/// <summary>
/// A pointer source that tests script, frame by frame. Steps are written in order; <see cref="Wait"/>
/// moves the following steps that many frames (polls) later, and every step before the next wait
/// happens in the same frame. Pointer 0 behaves like the mouse: after <see cref="Up(int)"/> it stays over
/// the screen (hovering) until <see cref="Leave"/>; any other id is a touch, present from its down to
/// its up.
/// <code>
/// pointer.Down(a).Wait().Move(b).Wait().Up();   // press, move and release on three frames
/// </code>
/// </summary>
public sealed class ScriptedPointerSource : IPointerSource
{
    public const int MousePointerId = 0;

    private readonly List<List<Action>> _frames = [];
    private readonly SortedDictionary<int, PointerSample> _present = [];

    // What is present, in id order, as of the last step: a poll copies it from a list, as a walk of
    // the sorted dictionary would allocate its enumerator's stack every frame a mouse hovers.
    private readonly List<PointerSample> _reported = [];
    private int _cursor;

    /// <summary>How many frames of script are still to come.</summary>
    public int PendingFrames => _frames.Count;

    /// <summary>Presses the pointer at a position (the pointer appears there if it was absent).</summary>
    public ScriptedPointerSource Down(Vector2 position, int pointerId = MousePointerId) =>
        At(() => _present[pointerId] = new PointerSample(pointerId, position, IsDown: true));

    /// <summary>Moves the pointer, pressed or not (an absent pointer appears there, not pressed).</summary>
    public ScriptedPointerSource Move(Vector2 position, int pointerId = MousePointerId) =>
        At(() => _present[pointerId] = new PointerSample(pointerId, position, _present.TryGetValue(pointerId, out var s) && s.IsDown));

    /// <summary>Releases the pointer where it is: the mouse stays hovering, a touch is lifted.</summary>
    public ScriptedPointerSource Up(int pointerId = MousePointerId) =>
        At(() =>
        {
            if (pointerId != MousePointerId)
            {
                _present.Remove(pointerId);
            }
            else if (_present.TryGetValue(pointerId, out var s))
            {
                _present[pointerId] = s with { IsDown = false };
            }
        });

    /// <summary>Moves the pointer to a position and releases it there, in one frame.</summary>
    public ScriptedPointerSource Up(Vector2 position, int pointerId = MousePointerId) =>
        Move(position, pointerId).Up(pointerId);

    /// <summary>The pointer is no longer reported (the mouse left the window); a pressed one is released.</summary>
    public ScriptedPointerSource Leave(int pointerId = MousePointerId) => At(() => _present.Remove(pointerId));

    /// <summary>The steps written after this happen <paramref name="frames"/> frames later.</summary>
    public ScriptedPointerSource Wait(int frames = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        _cursor += frames;
        return this;
    }

    /// <summary>Down, then up one frame later, at the same position.</summary>
    public ScriptedPointerSource Tap(Vector2 position, int pointerId = MousePointerId) =>
        Down(position, pointerId).Wait().Up(pointerId);

    /// <summary>Down at <paramref name="from"/>, then one move a frame in equal steps to <paramref name="to"/>, then up there a frame later.</summary>
    public ScriptedPointerSource Drag(Vector2 from, Vector2 to, int steps, int pointerId = MousePointerId)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(steps, 1);
        Down(from, pointerId);
        for (var i = 1; i <= steps; i++)
        {
            Wait().Move(Vector2.Lerp(from, to, i / (float)steps), pointerId);
        }

        return Wait().Up(pointerId);
    }

    public void Poll(List<PointerSample> pointers)
    {
        if (_frames.Count > 0)
        {
            var frame = _frames[0];
            _frames.RemoveAt(0);
            foreach (var step in frame)
            {
                step();
            }

            _reported.Clear();
            _reported.AddRange(_present.Values);
        }

        _cursor = Math.Max(0, _cursor - 1);
        pointers.AddRange(_reported);
    }

    private ScriptedPointerSource At(Action step)
    {
        while (_frames.Count <= _cursor)
        {
            _frames.Add([]);
        }

        _frames[_cursor].Add(step);
        return this;
    }
}
