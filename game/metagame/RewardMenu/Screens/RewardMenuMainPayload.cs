using Galvor.Navigation;

namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>
/// The page the main screen opens first, where that page scrolls to when set, and how many of the
/// all-rewards page's entries are made a frame (<see cref="RewardPagePayload.EntriesPerFrame"/>).
/// </summary>
public sealed class RewardMenuMainPayload : Payload
{
    public EduTumbli.MetaGame.Args.RewardPage Page { get; init; }

    public float? Position { get; init; }

    public int? EntriesPerFrame { get; init; }
}
