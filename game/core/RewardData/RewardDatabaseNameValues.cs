namespace EduTumbli.PlayerData.RewardData;

/// <summary>The typed reward tables; each is read from the sheet of its value's name.</summary>
public enum RewardDatabaseNameValues
{
    None = 0,
    RewardsOrder = 1,
    TheatreRewards = 2,
    AudiobookRewards = 3,
    StickerbookRewards = 4,
}
