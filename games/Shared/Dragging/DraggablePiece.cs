using System.Numerics;
using EduTumbli.Shared.IdleBouncer;
using Tumbli.Engine.Events;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.Shared.Dragging;

/// <summary>
/// A piece the finger drags: the finger going down on it picks it up, it follows the finger from the
/// point it was grabbed by (keeping its depth), and the finger's lifting is its drop. What a pick-up
/// and a drop mean (the signals, the looks) is the game's own.
/// </summary>
public abstract class DraggablePiece : BounceAnimator, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private Vector3 _offset;

    public bool IsDragging { get; private set; }

    /// <summary>Whether the finger may pick the piece up now.</summary>
    protected virtual bool CanPickUp => true;

    /// <summary>The finger has just picked the piece up.</summary>
    protected abstract void OnPickedUp();

    /// <summary>The finger holding the piece has just been lifted.</summary>
    protected abstract void OnLetGo();

    /// <summary>Forgets a drag that the game ends without a drop (the piece dressed anew).</summary>
    protected void ForgetDrag() => IsDragging = false;

    /// <summary>The world point under the finger; the scene's main camera unless the game has its own.</summary>
    protected virtual Vector3 PointerWorld(Vector2 screen) =>
        PointerPlane.ToWorld(Camera.Main(Host) ?? throw new InvalidOperationException($"'{Name}' is dragged in a scene without a camera."), screen);

    public void OnPointerDown(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (IsDragging || !CanPickUp)
        {
            return;
        }

        IsDragging = true;
        var at = Transform.Position - PointerWorld(eventData.Position);
        _offset = at with { Z = 0f };
        OnPickedUp();
    }

    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (IsDragging)
        {
            var at = PointerWorld(eventData.Position) + _offset;
            Transform.Position = at with { Z = Transform.Position.Z };
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!IsDragging)
        {
            return;
        }

        IsDragging = false;
        OnLetGo();
    }
}
