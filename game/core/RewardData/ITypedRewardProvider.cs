namespace EduTumbli.PlayerData.RewardData;

/// <summary>The rewards of one kind and the group (play, sticker book or audio book) each belongs to.</summary>
public interface ITypedRewardProvider
{
    /// <summary>The group of the first reward of that id; empty when there is none or its group cell is empty.</summary>
    string GetGroupIdByRewardId(string rewardId);

    /// <summary>The ids of the group's rewards in hand-out order; empty for a group no reward has.</summary>
    string[] GetAllRewardsIdsByGroupId(string groupId);

    /// <summary>The ids of every reward of the kind in hand-out order.</summary>
    string[] GetAllRewards();
}
