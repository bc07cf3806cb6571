using System.Numerics;
using Galvor.Core;
using Galvor.Patterns.EventBus;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>
/// The animal's head, turned towards what is dragged (or what the bath holds), within its limits.
/// Every change of what it looks at starts a fresh blend that reaches full weight after a second.
/// </summary>
public sealed class LookAtCursor : Behaviour, ILateUpdate
{
    private IEventBus? _eventBus;
    private Transform? _target;
    private Transform? _bathTarget;
    private bool _newBathTargetValue;
    private float _progress;

    /// <summary>Limits of the turn about the vertical axis, degrees.</summary>
    public RangeFloat Y { get; set; } = new(-30f, 30f);

    /// <summary>Limits of the turn about the horizontal axis, degrees.</summary>
    public RangeFloat X { get; set; } = new(-30f, 30f);

    /// <summary>How far in front of the head the looked-at point is taken to be: the larger, the smaller the turn.</summary>
    public float Distance { get; set; } = 5f;

    public Transform? Target => _target;

    public float Progress => _progress;

    [Inject]
    public void Inject(IEventBus eventBus) => _eventBus = eventBus;

    public void Init()
    {
        var bus = _eventBus ?? throw new InvalidOperationException($"The head '{Name}' was not injected with the scene's bus.");
        bus.Subscribe<EndDragEvent>(RemoveTarget);
        bus.Subscribe<DragEvent>(SetTarget);
    }

    public void SetTarget(DragEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        if (e.Drag.Transform != _target)
        {
            _progress = 0f;
        }

        _target = e.Drag.Transform;
    }

    public void SetBathTarget(Transform target)
    {
        _bathTarget = target;
        _newBathTargetValue = true;
        _target ??= _bathTarget;
    }

    public void RemoveTarget(EndDragEvent e)
    {
        if (!_newBathTargetValue && _bathTarget == _target)
        {
            _bathTarget = null;
        }

        _target = _bathTarget;
        _newBathTargetValue = false;
        _progress = 0f;
    }

    public void OnLateUpdate()
    {
        _progress = Math.Clamp(_progress + Host.Time.DeltaTime, 0f, 1f);
        var head = Transform.Position;
        var origin = _target is { } target && !target.SceneObject.IsDestroyed ? target.Position : head;
        var to = new Vector3(origin.X - head.X, origin.Y - head.Y, Distance);
        var yaw = MathF.Atan2(to.X, to.Z) * (180f / MathF.PI);
        var pitch = MathF.Atan2(-to.Y, MathF.Sqrt((to.X * to.X) + (to.Z * to.Z))) * (180f / MathF.PI);
        var look = Transform.FromEulerDegrees(new Vector3(X.Clamp(pitch), Y.Clamp(yaw), 0f));
        Transform.Rotation = Quaternion.Normalize(Quaternion.Lerp(Transform.Rotation, look, _progress));
    }
}
