/*
 * Passes drags on the menu's background to the same scroller handlers that the cells' drags reach,
 * keeping no state of its own.
 */
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;

namespace EduTumbli.Stickerbook;

/// <summary>The menu's background: dragging it scrolls the grid.</summary>
public sealed class StickerbookMenuDragZone : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public StickerbookMenuScroller? Scroller { get; set; }

    /// <summary>
    /// Records the grab offset; until this runs, the scroller ignores the drag and end calls.
    /// </summary>
    public void OnBeginDrag(PointerEventData eventData) => Scroller?.OnScrollBegin(eventData);

    public void OnDrag(PointerEventData eventData) => Scroller?.OnScrollDrag(eventData);

    public void OnEndDrag(PointerEventData eventData) => Scroller?.OnScrollEnd(eventData);
}
