using EduTumbli.PlayerData.RewardData;
using Galvor.Bootstrap.Dialogs.Views;
using Galvor.Controls;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Text;

namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>A card whose item can still be locked (a play, an audio book): its title, its lock and the locked notice a tap on it gives.</summary>
public abstract class LockableRewardCardView<TArgs> : RewardCardView<TArgs>
{
    private TextRenderer? _title;
    private Control? _lockControl;
    private ILockedRewardNotification? _lockedRewardNotification;

    public TextRenderer? Title { get => _title; set => _title = value; }

    public Control? LockControl { get => _lockControl; set => _lockControl = value; }

    [Inject]
    public void InjectNotice(ILockedRewardNotification lockedRewardNotification) => _lockedRewardNotification = lockedRewardNotification;

    /// <summary>The row's name in the child's language; the sheet's own name when there is no term for it.</summary>
    protected void SetTitle(string id, string name) => _title?.Text = DialogText.Translate(Host, RewardCardTerms.Name(id), name);

    protected void SetLocked(bool locked) => _lockControl?.Visible = locked;

    protected void NotifyLocked(RewardType type, string id) => _lockedRewardNotification?.NotifyLockedReward(type, id);
}
