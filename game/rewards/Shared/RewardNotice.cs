using System.Numerics;
using EduTumbli.GameCore.Speech;
using EduTumbli.PlayerData.RewardData;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Tweening;
using Tumbli.MetaGame.RewardsMenu;

namespace EduTumbli.Rewards;

/// <summary>
/// The reward scenes' notice for a reward not earned yet: a lock pops up and the voice says the gift
/// is not there yet; every notice keeps it up for a full timeout after the last, and the phrase is
/// only started while the voice is free.
/// </summary>
public sealed class RewardNotice : Behaviour, ILockedRewardNotification
{
    private ITaskSpeaker? _taskSpeaker;
    private Tween? _tween;

    public float ShowTimeout { get; set; } = 3f;

    public bool IsShown { get; private set; }

    /// <summary>How many notices were asked for.</summary>
    public int Count { get; private set; }

    /// <summary>What pops up: hidden while the notice is not shown.</summary>
    public SceneObject? Look { get; set; }

    [Inject]
    public void Inject([Inject(Optional = true)] ITaskSpeaker? taskSpeaker) => _taskSpeaker = taskSpeaker;

    public void NotifyLockedReward(RewardType type, string id)
    {
        Count++;
        if (!IsShown)
        {
            IsShown = true;
            if (Look is { } look)
            {
                look.SetActive(true);
                _tween?.Kill();
                look.Transform.LocalScale = new Vector3(0.3f, 0.3f, 1f);
                _tween = look.Transform.DoScale(1f, 0.25f).SetEase(Ease.OutBack).SetLink(look);
            }
        }

        _taskSpeaker?.SayUnavailableGift();
        SceneObject.Promise(HideAfterTimeout, PromiseMode.Single);
    }

    public void StopSpeaking()
    {
        SceneObject.CancelPromise(HideAfterTimeout);
        _taskSpeaker?.Mute();
        Hide();
    }

    protected override void OnStart() => Look?.SetActive(IsShown);

    private async Promise HideAfterTimeout()
    {
        await Timeline.Delay(ShowTimeout);
        Hide();
    }

    private void Hide()
    {
        IsShown = false;
        _tween?.Kill();
        Look?.SetActive(false);
    }
}
