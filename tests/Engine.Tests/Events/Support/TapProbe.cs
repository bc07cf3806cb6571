/*
 * Passes press, release and click to Note, keeping Enter and Exit out of the journal so that
 * expected lines hold only the tap itself.
 */
using Tumbli.Engine.Events;

namespace Tumbli.Engine.Tests.Events.Support;

/// <summary>Takes down, up and click only.</summary>
public sealed class TapProbe : HandlerProbe, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public void OnPointerDown(PointerEventData eventData) => Note("Down", eventData);

    public void OnPointerUp(PointerEventData eventData) => Note("Up", eventData);

    public void OnPointerClick(PointerEventData eventData) => Note("Click", eventData);
}
