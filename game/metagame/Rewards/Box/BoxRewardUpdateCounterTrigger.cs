using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.MetaGame.Rewards;

/// <summary>
/// Switched on by the box screen's clips at the moment the reward lands in the menu's box, so the
/// counter there counts the new reward only when the child sees it arrive.
/// </summary>
public sealed class BoxRewardUpdateCounterTrigger : Behaviour
{
    private IRewardBox? _rewardBox;

    [Inject]
    public void Inject(IRewardBox rewardBox) => _rewardBox = rewardBox;

    protected override void OnEnabled() => _rewardBox?.UpdateCounter();
}
