using Galvor.Core;
using Galvor.Patterns.EventBus;
using Tumbli.Engine.Events;

namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>The shower head's drag: it slides only sideways, within <see cref="Range"/>, and stays where it hangs in the drawing order.</summary>
public sealed class ShowerDrag : Drag
{
    /// <summary>The world x positions between which the head slides.</summary>
    public RangeFloat Range { get; set; } = new(-5f, 5f);

    public override void OnBeginDrag(PointerEventData eventData)
    {
        if (IsEnabled)
        {
            EventBus.Send(new BeginDragEvent(this));
        }
    }

    public override void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!IsEnabled)
        {
            return;
        }

        var x = ScreenToWorld(eventData.Position).X - Delta.X;
        Transform.Position = Transform.Position with { X = Range.Clamp(x) };
        EventBus.Send(default(UserInputEvent));
        EventBus.Send(new DragEvent(this));
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        if (IsEnabled)
        {
            EventBus.Send(new EndDragEvent(this));
        }
    }
}
