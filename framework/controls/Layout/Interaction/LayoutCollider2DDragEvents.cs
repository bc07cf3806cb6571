/*
 * Turns the engine's three drag callbacks into events that carry this scene object and the pointer
 * data. It keeps no drag state, and the handlers do not consult IsInteractive themselves.
 */
using Tumbli.Engine.Events;

namespace Galvor.Controls.Layout;

/// <summary>A draggable 2D collider, reporting its own object.</summary>
public class LayoutCollider2DDragEvents : LayoutCollider2D, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public event LayoutInteractionEvent? BeginDrag;

    public event LayoutInteractionEvent? Drag;

    public event LayoutInteractionEvent? EndDrag;

    public void OnBeginDrag(PointerEventData eventData) => BeginDrag?.Invoke(new LayoutInteractionArgs(SceneObject, eventData));

    public void OnDrag(PointerEventData eventData) => Drag?.Invoke(new LayoutInteractionArgs(SceneObject, eventData));

    public void OnEndDrag(PointerEventData eventData) => EndDrag?.Invoke(new LayoutInteractionArgs(SceneObject, eventData));
}
