using System.Numerics;
using Tumbli.Engine.Core;

namespace EduTumbli.MetaGame.Rewards;

/// <summary>
/// One reward picture of the box screen. Its clips raise <see cref="Amount"/> while hiding, and
/// after every frame the picture is put that far from its resting place towards the menu's
/// reward box, so the reward flies into the box wherever the box is.
/// </summary>
public sealed class RewardItemAnimator : Behaviour, ILateUpdate
{
    private Transform? _rewardTransform;
    private Vector3 _originLocalPosition = Vector3.Zero;
    private float _amount;
    private Transform? _boxTransform;
    private Transform? _rewardParent;

    public Transform? RewardTransform
    {
        get => _rewardTransform;
        set
        {
            _rewardTransform = value;
            _rewardParent = value?.Parent;
        }
    }

    /// <summary>The resting place, in the parent's space of the picture.</summary>
    public Vector3 OriginLocalPosition { get => _originLocalPosition; set => _originLocalPosition = value; }

    /// <summary>How far the picture has flown, 0..1; driven by the clips.</summary>
    public float Amount { get => _amount; set => _amount = value; }

    /// <summary>The flight's target; set by the screen's animator.</summary>
    public Transform? BoxTransform { get => _boxTransform; set => _boxTransform = value; }

    public void OnLateUpdate()
    {
        if (_rewardTransform is null || _boxTransform is null)
        {
            return;
        }

        var origin = _rewardParent?.TransformPoint(_originLocalPosition) ?? _originLocalPosition;
        _rewardTransform.Position = Vector3.Lerp(origin, _boxTransform.Position, Math.Clamp(_amount, 0f, 1f));
    }

    protected override void OnCreated() => _rewardParent ??= _rewardTransform?.Parent;
}
