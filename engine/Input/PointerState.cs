using System.Numerics;

namespace Tumbli.Engine.Input;

/// <summary>One pointer of the current frame, as <see cref="PointerInput"/> tracks it from the polled samples.</summary>
public sealed class PointerState
{
    internal PointerState(int pointerId, Vector2 position)
    {
        PointerId = pointerId;
        Position = position;
    }

    /// <summary>0 is the mouse; touches are 1 and up.</summary>
    public int PointerId { get; }

    /// <summary>Screen pixels, y-down, origin top-left.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame (zero on the frame the pointer appears).</summary>
    public Vector2 Delta { get; internal set; }

    public bool IsDown { get; internal set; }

    public bool WasPressedThisFrame { get; internal set; }

    public bool WasReleasedThisFrame { get; internal set; }

    /// <summary>Where the current or last press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The source stopped reporting it this frame; it is forgotten at the next poll.</summary>
    public bool IsGone { get; internal set; }

    internal bool _seen;

    public override string ToString() =>
        $"pointer {PointerId} at {Position}{(IsDown ? " down" : "")}{(WasPressedThisFrame ? " pressed" : "")}{(WasReleasedThisFrame ? " released" : "")}{(IsGone ? " gone" : "")}";
}
