/*
 * Slides a target transform to one of two markers according to the toggle's state. SetValue
 * cancels the running move, stores the request in fields and starts MoveToggleValue, which reads
 * them to choose the marker and the duration.
 */
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace Galvor.Controls.Layout;

/// <summary>Moves the target (a switch knob) to the start or end marker for the state, on unscaled time; instantly as a zero-length tween.</summary>
public sealed class LayoutToggleTranslateAnimator : LayoutToggleEventsAnimator
{
    private Transform? _startPosition;
    private Transform? _endPosition;
    private Transform? _target;
    private float _animationTime = 0.2f;
    private bool _value;
    private bool _instant;
    private Func<Promise>? _move;

    public Transform? StartPosition
    {
        get => _startPosition;
        set => _startPosition = value;
    }

    public Transform? EndPosition
    {
        get => _endPosition;
        set => _endPosition = value;
    }

    public Transform? Target
    {
        get => _target;
        set => _target = value;
    }

    public float AnimationTime
    {
        get => _animationTime;
        set => _animationTime = value;
    }

    public override void SetValue(bool value, bool instant)
    {
        _move ??= MoveToggleValue;
        SceneObject.CancelPromise(_move);
        // The move's delegate takes no arguments, so both fields must be set before it is started.
        _value = value;
        _instant = instant;
        SceneObject.Promise(_move, PromiseMode.Single);
    }

    public async Promise MoveToggleValue()
    {
        // True selects the end marker, false the start marker; without a target or the chosen
        // marker the move ends and nothing is touched.
        if (_target is null || (_value ? _endPosition : _startPosition) is not { } marker)
        {
            return;
        }

        await _target.DoMove(marker.Position, _instant ? 0f : _animationTime).SetUpdate(true).SetLink(SceneObject).ToPromise();
    }
}
