/*
 * Maps each place type to its own pool, all of them sharing one factory, so a returned view is
 * only lent again for the type it was made for.
 */
namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>One pool per place type, made on first use.</summary>
public sealed class RewardEntryViewPoolsChooser
{
    private readonly Dictionary<RewardPlaceType, RewardEntryViewPool> _pools = [];
    private readonly IRewardEntryViewFactory _viewFactory;

    public RewardEntryViewPoolsChooser(IRewardEntryViewFactory viewFactory) =>
        _viewFactory = viewFactory ?? throw new ArgumentNullException(nameof(viewFactory));

    public RewardEntryViewPool ChoosePool(RewardPlaceType placeType)
    {
        if (!_pools.TryGetValue(placeType, out var pool))
        {
            pool = new RewardEntryViewPool(placeType, _viewFactory);
            // Storing the pool lets later calls find the views returned to it.
            _pools.Add(placeType, pool);
        }

        return pool;
    }
}
