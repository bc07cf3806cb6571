using EduTumbli.PlayerData.RewardData;
using Galvor.Controls;

namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>
/// A play's card: its title and picture; while pieces are missing, their progress and the lock,
/// and a tap gives the locked notice; once whole, the play button, a ping until it was watched,
/// and a tap starts the play.
/// </summary>
public sealed class TheatreRewardView : LockableRewardCardView<TheatreRewardViewArgs>
{
    private Control? _playButtonControl;
    private Control? _progressControl;
    private RewardProgressView? _rewardProgress;
    private string _theatreId = string.Empty;
    private bool _isComplete;

    public event RunTheatreDelegate? RunTheatre;

    public Control? PlayButtonControl { get => _playButtonControl; set => _playButtonControl = value; }

    public Control? ProgressControl { get => _progressControl; set => _progressControl = value; }

    public RewardProgressView? RewardProgress { get => _rewardProgress; set => _rewardProgress = value; }

    public string TheatreId => _theatreId;

    public bool IsComplete => _isComplete;

    public override void Init(TheatreRewardViewArgs args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var row = args.ConfigData;
        _theatreId = row.Id;
        SetTitle(row.Id, row.Name);
        _rewardProgress?.SetProgress(args.OwnedItems, args.TotalItems);
        _isComplete = args.IsTheatreOwned;
        _playButtonControl?.Visible = _isComplete;
        _progressControl?.Visible = !_isComplete;
        SetLocked(!_isComplete);
        UpdatePing(!args.IsTheatreViewed && _isComplete);
        LoadPreview(row.Preview);
    }

    protected override void PlayOnClick()
    {
        if (!_isComplete)
        {
            NotifyLocked(RewardType.Theatre, _theatreId);
            return;
        }

        UpdatePing(false);
        RunTheatre?.Invoke(_theatreId);
    }
}
