namespace EduTumbli.PlayerData.RewardData;

/// <summary>Whether a reward is held: <see cref="Owned"/> and <see cref="Viewed"/> count as held, only <see cref="Owned"/> as unseen.</summary>
public enum RewardStatus
{
    None = 0,
    Owned = 1,
    Viewed = 2,
}
