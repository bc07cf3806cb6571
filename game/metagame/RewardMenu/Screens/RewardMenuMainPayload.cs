using Galvor.Navigation;

namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>The page the main screen opens first, and where that page scrolls to when set.</summary>
public sealed class RewardMenuMainPayload : Payload
{
    public EduTumbli.MetaGame.Args.RewardPage Page { get; init; }

    public float? Position { get; init; }
}
