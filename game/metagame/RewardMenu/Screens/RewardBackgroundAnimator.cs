using Galvor.Core;
using Tumbli.Engine.Core;

namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>
/// The scene's background: the linear or the curved look, and the world position its decorations
/// ease toward, written every frame by whichever page scrolls.
/// </summary>
public sealed class RewardBackgroundAnimator : Behaviour, IUpdate
{
    private BoolAnimator? _animator;
    private MenuScroll? _scroll;
    private float _scrollK = 4f;
    private float _scrollTarget;

    /// <summary>True shows the linear background, false the curved one.</summary>
    public BoolAnimator? Animator { get => _animator; set => _animator = value; }

    public MenuScroll? MenuScroll { get => _scroll; set => _scroll = value; }

    public float ScrollK { get => _scrollK; set => _scrollK = value; }

    public float ScrollTarget => _scrollTarget;

    public void SetBackground(RewardBackground background)
    {
        if (background != RewardBackground.None)
        {
            _animator?.SetValue(background == RewardBackground.Linear);
        }
    }

    public void SetWordScroll(float target) => _scrollTarget = target;

    public void OnUpdate()
    {
        if (_scroll is null)
        {
            return;
        }

        _scroll.WorldPosition += (_scrollTarget - _scroll.WorldPosition) * Math.Clamp(Host.Time.DeltaTime * _scrollK, 0f, 1f);
    }
}
