using Galvor.Navigation;

namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>
/// How a tab page opens: a scroll position to restore, the sticker page's tutorial mode, and for
/// the all-rewards page made behind the scene's curtain how many entries it makes a frame.
/// </summary>
public sealed class RewardPagePayload : Payload
{
    public float? ScrollPosition { get; init; }

    public bool PlayTutorial { get; init; }

    /// <summary>The sticker reward that started the tutorial.</summary>
    public string TutorialId { get; init; } = string.Empty;

    /// <summary>The all-rewards page's entries made a frame until the first screenful is there; all at once when not set.</summary>
    public int? EntriesPerFrame { get; init; }
}
