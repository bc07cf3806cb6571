namespace Tumbli.MetaGame.Configs.MiniGame;

/// <summary>One row of "Audiobook": an audio book, the scene that plays it and its menu entry.</summary>
public sealed class AudiobookConfigData : RewardConfigData
{
    public bool IsNew => string.Equals(Status, "New", StringComparison.InvariantCultureIgnoreCase);
}
