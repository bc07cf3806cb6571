namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>Makes an entry view from the template of a place type.</summary>
public interface IRewardEntryViewFactory
{
    IRewardEntryView Instantiate(RewardPlaceType placeType);
}
