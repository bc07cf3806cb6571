using System.Numerics;
using Galvor.Game.Movers.Core;
using Galvor.Game.Movers.Core.LerpMove;
using Galvor.Game.Movers.Core.LerpMove.Internal;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;

namespace Galvor.Game.LearnWrite.Slider;

/// <summary>
/// The object under the child's finger. It follows one drag at a time (idle → following on begin-drag → idle on
/// end-drag or <see cref="ResetDrag"/>; after a reset the rest of that gesture is ignored) and eases its world
/// position towards the point the slider gives it.
/// </summary>
public sealed class SplineSliderThumb : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IUpdate
{
    private bool _drag;
    private LerpEntry<Vector3>? _position;
    private Vector3 _lastPosition;

    /// <summary>The approach rate of the easing.</summary>
    public float LerpK { get; set; } = 40f;

    public bool IsDragging => _drag;

    /// <summary>Where the thumb is heading: the traced point it was last given.</summary>
    public Vector3 TargetPosition => EnsureEntry().target.lerpPosition;

    public event Action<Vector2>? dragBegin;
    public event Action<Vector2>? drag;
    public event Action<Vector2>? resetDrag;
    public event Action<Vector2>? dragEnd;

    protected override void OnCreated() => EnsureEntry();

    public void SetPosition(Vector3 value, bool immediately)
    {
        var entry = EnsureEntry();
        entry.target.lerpPosition = value;
        if (immediately)
        {
            entry.Apply();
        }
    }

    /// <summary>Stops following the current drag and raises <see cref="resetDrag"/> with the last pointer position.</summary>
    public void ResetDrag()
    {
        _drag = false;
        resetDrag?.Invoke(new Vector2(_lastPosition.X, _lastPosition.Y));
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        _drag = true;
        _lastPosition = new Vector3(eventData.Position, 0f);
        dragBegin?.Invoke(eventData.Position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_drag)
        {
            return;
        }

        _lastPosition = new Vector3(eventData.Position, 0f);
        drag?.Invoke(eventData.Position);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!_drag)
        {
            return;
        }

        _drag = false;
        _lastPosition = new Vector3(eventData.Position, 0f);
        dragEnd?.Invoke(eventData.Position);
    }

    public void OnUpdate() => _position?.Update(Host.Time.DeltaTime);

    private LerpEntry<Vector3> EnsureEntry() =>
        _position ??= new LerpEntry<Vector3>(new LerpClientTransform(Transform), new LerpClient<Vector3>(), new LerpConfig { k = LerpK });
}
