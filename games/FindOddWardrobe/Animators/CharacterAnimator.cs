using EduTumbli.EduGames.FindOddWardrobe.Data.Configs;
using EduTumbli.EduGames.Shared.Animation;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.FindOddWardrobe.Animators;

/// <summary>The dressed character's moves by its animator's triggers: the walk to its place, yes, no and the jump.</summary>
public sealed class CharacterAnimator(WardrobeConfig config, Animator animator, Transform? target) : SequenceAnimator
{
    private readonly WardrobeConfig _config = config ?? throw new ArgumentNullException(nameof(config));
    private readonly Animator _animator = animator ?? throw new ArgumentNullException(nameof(animator));

    /// <summary>Walks (trigger "walk") to the target's place in the walk time, linearly, and stops there ("stop").</summary>
    public async Promise PlayMove()
    {
        KillAnimation();
        _animator.SetTrigger(_config.CharacterWalkTrigger);
        if (target is not null)
        {
            _animator.Transform.DoMove(target.Position, _config.CharacterMoveTime).SetEase(Ease.Linear).SetLink(_animator.SceneObject).Forget();
        }

        await Timeline.Delay(_config.CharacterMoveTime);
        _animator.SetTrigger(_config.CharacterStopTrigger);
    }

    public async Promise PlayCorrect()
    {
        _animator.SetTrigger(_config.CharacterYesTrigger);
        await Timeline.Delay(_config.CharacterYesTime);
    }

    public async Promise PlayJump()
    {
        _animator.SetTrigger(_config.CharacterJumpTrigger);
        await Timeline.Delay(_config.CharacterJumpTime);
    }

    public void PlayIncorrect() => _animator.SetTrigger(_config.CharacterNoTrigger);
}
