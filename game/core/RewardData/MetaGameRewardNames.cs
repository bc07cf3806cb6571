namespace EduTumbli.PlayerData.RewardData;

/// <summary>The names of the three reward configuration sheets.</summary>
public static class MetaGameRewardNames
{
    public const string Theatre = "Theatre";
    public const string Audiobooks = "Audiobook";
    public const string StickerBook = "Stickerbook";
}
