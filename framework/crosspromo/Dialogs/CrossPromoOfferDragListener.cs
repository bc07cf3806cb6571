using Tumbli.Engine.Core;
using Tumbli.Engine.Events;

namespace Galvor.Bootstrap.Dialogs.CrossPromo;

/// <summary>The swipe area of the carousel: passes the pointer's begin-drag, drag and end-drag on.</summary>
public sealed class CrossPromoOfferDragListener : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public event Action<PointerEventData>? BeginDrag;

    public event Action<PointerEventData>? Drag;

    public event Action<PointerEventData>? EndDrag;

    public void OnBeginDrag(PointerEventData eventData) => BeginDrag?.Invoke(eventData);

    public void OnDrag(PointerEventData eventData) => Drag?.Invoke(eventData);

    public void OnEndDrag(PointerEventData eventData) => EndDrag?.Invoke(eventData);
}
