using EduTumbli.PlayerData.RewardData;

namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>
/// A play is owned once every piece is earned. A play listed without pieces has nothing to earn
/// piece by piece, so it counts as owned only once the play itself has been granted; otherwise a
/// sheet row without rewards would open for every child.
/// </summary>
public sealed class TheatreResolver : ITheatreResolver
{
    private readonly TheatreUserModel _theatreUserModel;
    private readonly IRewardProvider _rewardProvider;
    private readonly IRewardResolver _rewardResolver;

    public TheatreResolver(TheatreUserModel theatreUserModel, IRewardProvider rewardProvider, IRewardResolver rewardResolver)
    {
        _theatreUserModel = theatreUserModel ?? throw new ArgumentNullException(nameof(theatreUserModel));
        _rewardProvider = rewardProvider ?? throw new ArgumentNullException(nameof(rewardProvider));
        _rewardResolver = rewardResolver ?? throw new ArgumentNullException(nameof(rewardResolver));
        _theatreUserModel.Load();
    }

    public bool IsTheatreOwned(string id)
    {
        var pieces = Pieces(id);
        return pieces.Length == 0 ? _rewardResolver.HasReward(id) : Array.TrueForAll(pieces, _rewardResolver.HasReward);
    }

    public int TotalCount(string id) => Pieces(id).Length;

    public int OwnedCount(string id) => Array.FindAll(Pieces(id), _rewardResolver.HasReward).Length;

    public bool IsTheatreViewed(string id) => _theatreUserModel.IsTheatreViewed(id);

    public void ViewTheatre(string id) => _theatreUserModel.ViewTheatre(id);

    private string[] Pieces(string id) => _rewardProvider.GetRewardProvider(RewardType.Theatre)?.GetAllRewardsIdsByGroupId(id) ?? [];
}
