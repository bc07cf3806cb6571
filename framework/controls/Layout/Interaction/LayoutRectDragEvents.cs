using Tumbli.Engine.Events;

namespace Galvor.Controls.Layout;

/// <summary>A draggable layout rectangle: the engine's begin-drag, drag and end-drag become <see cref="BeginDrag"/>, <see cref="Drag"/> and <see cref="EndDrag"/> with the rectangle.</summary>
public class LayoutRectDragEvents : LayoutRectEvents, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public event LayoutPointerEvent? BeginDrag;

    public event LayoutPointerEvent? Drag;

    public event LayoutPointerEvent? EndDrag;

    public void OnBeginDrag(PointerEventData eventData) => BeginDrag?.Invoke(new LayoutPointerEventArgs(LayoutRect, eventData));

    public void OnDrag(PointerEventData eventData) => Drag?.Invoke(new LayoutPointerEventArgs(LayoutRect, eventData));

    public void OnEndDrag(PointerEventData eventData) => EndDrag?.Invoke(new LayoutPointerEventArgs(LayoutRect, eventData));
}
