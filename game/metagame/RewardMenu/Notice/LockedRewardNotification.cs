using EduTumbli.GameCore.Speech;
using EduTumbli.PlayerData.RewardData;
using Galvor.Core;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>
/// The bubble that says a gift is not available yet. Every notice restarts the countdown, so taps
/// in a row keep the bubble up until a full timeout after the last; the phrase itself is only said
/// while the voice channel is free, so it is never restarted mid-word.
/// </summary>
public sealed class LockedRewardNotification : Behaviour, ILockedRewardNotification
{
    private BoolAnimator? _animator;
    private float _showTimeout = 3f;
    private ITaskSpeaker? _taskSpeaker;

    /// <summary>On shows the bubble.</summary>
    public BoolAnimator? Animator { get => _animator; set => _animator = value; }

    public float ShowTimeout { get => _showTimeout; set => _showTimeout = value; }

    public bool IsShown => _animator is { } animator && animator.boolValue;

    [Inject]
    public void Inject(ITaskSpeaker taskSpeaker) => _taskSpeaker = taskSpeaker;

    public void NotifyLockedReward(RewardType type, string id)
    {
        if (!IsShown)
        {
            _animator?.SetValue(true);
        }

        _taskSpeaker?.SayUnavailableGift();
        SceneObject.Promise(HideAfterTimeout, PromiseMode.Single);
    }

    public void StopSpeaking()
    {
        SceneObject.CancelPromise(HideAfterTimeout);
        _taskSpeaker?.Mute();
        _animator?.SetValue(false);
    }

    private async Promise HideAfterTimeout()
    {
        await Timeline.Delay(_showTimeout);
        _animator?.SetValue(false);
    }
}
