using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;

namespace Galvor.Game.LearnWrite.Drag;

/// <summary>The drag events of the dragged object; after <see cref="ResetDrag"/> the rest of the gesture is ignored.</summary>
public sealed class DragPointEvents : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private bool _drag;

    public bool IsDragging => _drag;

    public event Action<Vector2>? dragBegin;
    public event Action<Vector2>? drag;
    public event Action<Vector2>? dragEnd;

    /// <summary>Stops following the gesture; raises nothing.</summary>
    public void ResetDrag() => _drag = false;

    public void OnBeginDrag(PointerEventData eventData)
    {
        _drag = true;
        dragBegin?.Invoke(eventData.Position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (_drag)
        {
            drag?.Invoke(eventData.Position);
        }
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!_drag)
        {
            return;
        }

        _drag = false;
        dragEnd?.Invoke(eventData.Position);
    }
}
