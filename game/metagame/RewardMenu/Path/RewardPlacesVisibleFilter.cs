namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>
/// Gives views to the places whose range overlaps the visible window and takes them back from the
/// others. Views freed in a frame go back first, so places appearing in the same frame reuse them.
/// The four collections are kept and reused, so a steady frame allocates nothing.
/// </summary>
public sealed class RewardPlacesVisibleFilter
{
    private readonly IReadOnlyList<RewardPlace> _places;
    private readonly HashSet<RewardPlace> _visibleSet = [];
    private readonly HashSet<RewardPlace> _workVisibleSet = [];
    private readonly List<RewardPlace> _becomeVisibleList = [];
    private readonly List<RewardPlace> _becomeInvisibleList = [];

    public RewardPlacesVisibleFilter(IReadOnlyList<RewardPlace> places) =>
        _places = places ?? throw new ArgumentNullException(nameof(places));

    public int VisibleCount => _visibleSet.Count;

    public void Update(float min, float max)
    {
        _workVisibleSet.Clear();
        _becomeVisibleList.Clear();
        _becomeInvisibleList.Clear();
        for (var i = 0; i < _places.Count; i++)
        {
            var place = _places[i];

            // A range touching the window's edge still counts as in view.
            if (!(place.Range.max < min || max < place.Range.min))
            {
                _workVisibleSet.Add(place);
                if (!_visibleSet.Contains(place))
                {
                    _becomeVisibleList.Add(place);
                }
            }
        }

        foreach (var place in _visibleSet)
        {
            if (!_workVisibleSet.Contains(place))
            {
                _becomeInvisibleList.Add(place);
            }
        }

        foreach (var place in _becomeInvisibleList)
        {
            _visibleSet.Remove(place);
            place.BecomeInvisible();
        }

        foreach (var place in _becomeVisibleList)
        {
            _visibleSet.Add(place);
            place.BecomeVisible();
        }
    }

    public void UpdateVisiblePosition(float worldPosition, float positionY, IPathFunc path)
    {
        foreach (var place in _visibleSet)
        {
            place.UpdatePosition(worldPosition, positionY, path);
        }
    }
}
