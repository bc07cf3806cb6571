/*
 * Lends views to places coming into view and takes them back when they leave, making a new one
 * only when none is idle.
 */
namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>The idle views of one place type; the oldest idle one is lent first.</summary>
public sealed class RewardEntryViewPool
{
    private readonly IRewardEntryViewFactory _factory;
    private readonly RewardPlaceType _placeType;
    private readonly Queue<IRewardEntryView> _returned = new();

    public RewardEntryViewPool(RewardPlaceType placeType, IRewardEntryViewFactory factory)
    {
        _placeType = placeType;
        _factory = factory ?? throw new ArgumentNullException(nameof(factory));
    }

    public IRewardEntryView GetView()
    {
        var view = _returned.Count > 0 ? _returned.Dequeue() : _factory.Instantiate(_placeType);
        view.Activate();
        return view;
    }

    public void ReturnView(IRewardEntryView view)
    {
        ArgumentNullException.ThrowIfNull(view);
        view.Deactivate();
        // A view must be returned once per loan; queued twice, it could be lent to two places at
        // the same time.
        _returned.Enqueue(view);
    }
}
