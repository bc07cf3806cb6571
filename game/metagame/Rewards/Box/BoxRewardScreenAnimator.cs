using System.Numerics;
using Galvor.Core;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace EduTumbli.MetaGame.Rewards;

/// <summary>
/// The box screen's show and hide motion. Its clips raise <see cref="Amount"/> while showing:
/// after every frame the screen's box is put that far from the game tile towards its place on the
/// screen, and the masks stay on the tile, the menu's box and its counter (the menu behind may
/// still move) so those three glow through the dimming.
/// </summary>
public sealed class BoxRewardScreenAnimator : Behaviour, ILateUpdate
{
    private BoolAnimator? _animator;
    private Transform? _rewardBoxTarget;
    private Transform? _rewardBoxTransform;
    private Transform? _miniGameMask;
    private Transform? _boxMask;
    private Transform? _counterMask;
    private float _amount;
    private Transform? _miniGameTransform;
    private Transform? _boxTransform;
    private Transform? _boxTargetTransform;
    private Transform? _counterTransform;
    private RewardItemAnimator[] _rewardItemAnimators = [];

    public BoolAnimator? Animator { get => _animator; set => _animator = value; }

    /// <summary>Where the flying box stops on the screen.</summary>
    public Transform? RewardBoxTarget { get => _rewardBoxTarget; set => _rewardBoxTarget = value; }

    public Transform? RewardBoxTransform { get => _rewardBoxTransform; set => _rewardBoxTransform = value; }

    public Transform? MiniGameMask { get => _miniGameMask; set => _miniGameMask = value; }

    public Transform? BoxMask { get => _boxMask; set => _boxMask = value; }

    public Transform? CounterMask { get => _counterMask; set => _counterMask = value; }

    /// <summary>How far the box has flown, 0..1; driven by the clips.</summary>
    public float Amount { get => _amount; set => _amount = value; }

    /// <summary>The reward pictures below, gathered when the show starts.</summary>
    public IReadOnlyList<RewardItemAnimator> RewardItemAnimators => _rewardItemAnimators;

    public async Promise ShowAsync(Transform? miniGameTransform, Transform? boxTransform, Transform? boxTargetTransform, Transform? counterTransform)
    {
        _miniGameTransform = miniGameTransform;
        _boxTransform = boxTransform;
        _boxTargetTransform = boxTargetTransform;
        _counterTransform = counterTransform;
        var items = new List<RewardItemAnimator>();
        GetComponentsInChildren(items, includeInactive: true);
        _rewardItemAnimators = [.. items];
        foreach (var item in _rewardItemAnimators)
        {
            item.BoxTransform = boxTargetTransform;
        }

        if (_animator is not null)
        {
            await _animator.SetValueAsync(true);
        }
    }

    public async Promise HideAsync()
    {
        if (_animator is not null)
        {
            await _animator.SetValueAsync(false);
        }
    }

    public void OnLateUpdate()
    {
        if (_rewardBoxTransform is not null && _miniGameTransform is not null && _rewardBoxTarget is not null)
        {
            _rewardBoxTransform.Position = Vector3.Lerp(_miniGameTransform.Position, _rewardBoxTarget.Position, Math.Clamp(_amount, 0f, 1f));
        }

        Follow(_miniGameTransform, _miniGameMask);
        Follow(_boxTransform, _boxMask);
        Follow(_counterTransform, _counterMask);
    }

    private static void Follow(Transform? source, Transform? mask)
    {
        if (source is null || mask is null)
        {
            return;
        }

        mask.Position = source.Position;
        mask.LocalScale = source.LocalScale;
        mask.Rotation = source.Rotation;
    }
}
