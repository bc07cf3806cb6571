namespace EduTumbli.MetaGame.Args;

/// <summary>The page of the reward menu to open.</summary>
public enum RewardPage
{
    All = 0,
    Theatre = 1,
    StickerBook = 2,
    AudioBook = 3,
}
