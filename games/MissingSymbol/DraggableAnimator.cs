using System.Numerics;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>
/// The moves of a bath thing: its flight home (above the rest, telling its listeners when it has
/// landed), its moves to where a stage puts it, its bobbing on the water and its squash when used.
/// A new flight, a kill or a new drag cuts a flight short, and then nobody is told it landed.
/// </summary>
public sealed class DraggableAnimator : Behaviour
{
    private Transform? _defaultParent;
    private Vector3 _defaultPosition;

    public event Action? OnReturnFinishEvent;

    public Animator? Animator { get; set; }

    public Drag? Drag { get; set; }

    public float ReturnTime { get; set; } = 1f;

    public float MoveTowardsTime { get; set; } = 1f;

    /// <summary>World units a second of <see cref="MoveTowardsPosition"/>.</summary>
    public float FloatSpeed { get; set; } = 1f;

    public string FloatBool { get; set; } = "Float";

    public string UseTrigger { get; set; } = "Use";

    public Vector3 DefaultPosition => _defaultPosition;

    /// <summary>Takes where the thing rests now as its home; the scene builder calls it once the thing stands there.</summary>
    public void RecordDefault()
    {
        _defaultPosition = Transform.Position;
        _defaultParent = Transform.Parent;
        Animator?.Update(0f);
    }

    public void KillAnimations() => TweenManager.Of(Host).Kill(Transform);

    public void ReturnToDefaultPosition()
    {
        KillAnimations();
        Drag?.EnableDragSorting(true);
        Transform.Parent = _defaultParent;
        Transform.DoMove(_defaultPosition, ReturnTime).OnComplete(ReturnFinished);
    }

    /// <summary>Moves to the origin of the thing's parent at <see cref="FloatSpeed"/>; <paramref name="position"/> only sets how long it takes.</summary>
    public async Promise MoveTowardsPosition(Vector3 position)
    {
        var at = Transform.Position;
        var distance = Vector2.Distance(new Vector2(at.X, at.Y), new Vector2(position.X, position.Y));
        await Transform.DoLocalMove(Vector3.Zero, distance / FloatSpeed).ToPromise();
    }

    public async Promise MoveTowardsTransform(Transform target)
    {
        ArgumentNullException.ThrowIfNull(target);
        _ = Transform.DoRotate(target.EulerAngles, MoveTowardsTime);
        _ = Transform.DoScale(Vector3.One, MoveTowardsTime);
        await Transform.DoLocalMove(Vector3.Zero, MoveTowardsTime).ToPromise();
    }

    public void StartFloat() => Animator?.SetBool(FloatBool, true);

    public void EndFloat() => Animator?.SetBool(FloatBool, false);

    public void Use() => Animator?.SetTrigger(UseTrigger);

    private void ReturnFinished()
    {
        Drag?.EnableDragSorting(false);
        OnReturnFinishEvent?.Invoke();
    }
}
