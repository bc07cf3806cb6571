using System.Numerics;
using Galvor.Core;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Tutorials.Events;

namespace Tumbli.Tutorials;

/// <summary>
/// A hand that taps an object again and again, with the hole of the dimming layer on the object
/// the request names. It follows both while they move; a paused request animates on real time,
/// so the hand still taps while game time stands still.
/// </summary>
public sealed class TapTutorialHand : TutorialHandBase, IFactoryInit<TapTutorialHandArgs>, ILateUpdate
{
    private Transform? _mask;
    private Transform? _maskScale;
    private Transform? _touchTarget;
    private Transform? _maskTarget;

    /// <summary>The object moved onto the mask target: the hole in the dimming layer.</summary>
    public Transform? Mask
    {
        get => _mask;
        set => _mask = value;
    }

    /// <summary>The object scaled by the request's scale: the hole's size.</summary>
    public Transform? MaskScale
    {
        get => _maskScale;
        set => _maskScale = value;
    }

    public Transform? TouchTarget => _touchTarget;

    public void Init(TapTutorialHandArgs args)
    {
        ArgumentNullException.ThrowIfNull(args);
        Transform.LocalScale = args.HandMode == TutorialHandMode.Right ? new Vector3(-1f, 1f, 1f) : Vector3.One;
        _touchTarget = args.Target;
        _maskTarget = args.MaskTarget;
        if (_maskScale is not null)
        {
            _maskScale.LocalScale = new Vector3(args.Scale, args.Scale, args.Scale);
        }

        Show();
        Rotate(args.Angle);
        Place();
        HandAnimator.UpdateMode = args.Pause ? AnimatorUpdateMode.UnscaledTime : AnimatorUpdateMode.Normal;
    }

    public void OnLateUpdate()
    {
        if (IsAlive(_touchTarget))
        {
            Place();
        }
    }

    protected override void ForgetTargets()
    {
        _touchTarget = null;
        _maskTarget = null;
    }

    private void Place()
    {
        if (_touchTarget is { } target)
        {
            Transform.Position = GetTutorialPosition(target);
        }

        if (_mask is not null && IsAlive(_maskTarget))
        {
            _mask.Position = GetTutorialPosition(_maskTarget!);
        }
    }
}
