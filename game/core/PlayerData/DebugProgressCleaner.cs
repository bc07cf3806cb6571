using EduTumbli.PlayerData.GroupGamesData;

namespace EduTumbli.PlayerData.RewardData;

/// <summary>
/// The debug wipe of the progress: each model is reset (record and stored copy) and then stored
/// again with its defaults. Settings, rewards, theatre statuses, the jigsaws' rotation and the
/// sticker book are left as they are.
/// </summary>
public sealed class DebugProgressCleaner(GroupIndexModel groupIndexModel, PassedGamesModel passedGamesModel, PuzzleRewardModel puzzleRewardModel)
    : IDebugProgressCleaner
{
    private readonly GroupIndexModel _groupIndexModel = groupIndexModel ?? throw new ArgumentNullException(nameof(groupIndexModel));
    private readonly PassedGamesModel _passedGamesModel = passedGamesModel ?? throw new ArgumentNullException(nameof(passedGamesModel));
    private readonly PuzzleRewardModel _puzzleRewardModel = puzzleRewardModel ?? throw new ArgumentNullException(nameof(puzzleRewardModel));

    public void ClearProgress()
    {
        _groupIndexModel.Reset();
        _passedGamesModel.Reset();
        _puzzleRewardModel.Reset();
        _groupIndexModel.Save();
        _passedGamesModel.Save();
        _puzzleRewardModel.Save();
    }
}
