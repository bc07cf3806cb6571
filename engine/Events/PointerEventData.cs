using System.Numerics;
using Tumbli.Engine.Core;

namespace Tumbli.Engine.Events;

/// <summary>
/// What the event system knows of one pointer; the same instance is handed to every handler and
/// raycaster for that pointer while it exists, so handlers read it during the call and do not keep it.
/// Positions are screen pixels, y-down, origin at the top-left corner.
/// </summary>
public sealed class PointerEventData
{
    internal readonly List<SceneObject> _hovered = [];

    public PointerEventData(int pointerId = 0)
    {
        PointerId = pointerId;
    }

    /// <summary>0 is the mouse; touches are 1 and up.</summary>
    public int PointerId { get; }

    public Vector2 Position { get; set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; set; }

    /// <summary>Where the pointer was pressed.</summary>
    public Vector2 PressPosition { get; set; }

    /// <summary>The object the pointer is over (the topmost hit), as last entered; null when over nothing.</summary>
    public SceneObject? PointerEnter { get; set; }

    /// <summary>The object that took the press (its down handler, or else its click handler); null when not pressed.</summary>
    public SceneObject? PointerPress { get; set; }

    /// <summary>The object that takes the drag events of this press; null when nothing under the press can be dragged.</summary>
    public SceneObject? PointerDrag { get; set; }

    /// <summary>The topmost hit under the pointer this frame (not valid when over nothing).</summary>
    public RaycastResult PointerCurrentRaycast { get; set; }

    /// <summary>The topmost hit when the pointer was last pressed (kept after the release).</summary>
    public RaycastResult PointerPressRaycast { get; set; }

    /// <summary>True from the begin-drag to the end-drag of the current press.</summary>
    public bool Dragging { get; set; }

    /// <summary>
    /// Whether the drag of this press waits for the drag threshold (true unless a down handler turns it
    /// off, for a drag that must follow the finger from its first pixel); every press sets it again.
    /// </summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>The press can still become a click (cleared when a drag begins).</summary>
    public bool EligibleForClick { get; set; }

    /// <summary>1 for a single click, 2 for a double click, and so on (clicks of one object close together in unscaled time).</summary>
    public int ClickCount { get; set; }

    /// <summary>Unscaled host time of the last click.</summary>
    public float ClickTime { get; set; }

    public bool IsPointerMoving => Delta.LengthSquared() > 0f;

    /// <summary>Set by <see cref="Use"/>; cleared before every event the event system sends.</summary>
    public bool Used { get; private set; }

    /// <summary>Between the press and the release (or cancel) that the event system saw.</summary>
    internal bool Pressed { get; set; }

    /// <summary>The object whose click handler takes the click of this press.</summary>
    internal SceneObject? PointerClick { get; set; }

    /// <summary>The object of the last click, for counting multiple clicks.</summary>
    internal SceneObject? LastClicked { get; set; }

    /// <summary>Marks the event taken: the handlers on the same object after this one are not called.</summary>
    public void Use() => Used = true;

    internal void ResetUsed() => Used = false;

    public override string ToString() =>
        $"pointer {PointerId} at {Position} (delta {Delta}, press {PointerPress?.Name ?? "-"}, drag {PointerDrag?.Name ?? "-"}, dragging {Dragging})";
}
