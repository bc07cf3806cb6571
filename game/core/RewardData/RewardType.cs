namespace EduTumbli.PlayerData.RewardData;

/// <summary>The kinds of reward a child earns.</summary>
public enum RewardType
{
    None = 0,
    Theatre = 1,
    Sticker = 2,
    Audiobooks = 3,
}
