using Galvor.Navigation;

namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>How a tab page opens: a scroll position to restore, and the sticker page's tutorial mode.</summary>
public sealed class RewardPagePayload : Payload
{
    public float? ScrollPosition { get; init; }

    public bool PlayTutorial { get; init; }

    /// <summary>The sticker reward that started the tutorial.</summary>
    public string TutorialId { get; init; } = string.Empty;
}
