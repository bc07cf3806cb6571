namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>
/// Gives views to the places whose range overlaps the visible window and takes them back from the
/// others. Views freed in a frame go back first, so places appearing in the same frame reuse them.
/// The four collections are kept and reused, so a steady frame allocates nothing. With
/// <see cref="MaxShownPerUpdate"/> set, an update gives views to at most that many places; the others
/// get theirs in the next updates, in path order.
/// </summary>
public sealed class RewardPlacesVisibleFilter
{
    private readonly IReadOnlyList<RewardPlace> _places;
    private readonly HashSet<RewardPlace> _visibleSet = [];
    private readonly HashSet<RewardPlace> _workVisibleSet = [];
    private readonly List<RewardPlace> _becomeVisibleList = [];
    private readonly List<RewardPlace> _becomeInvisibleList = [];
    private int? _maxShownPerUpdate;

    public RewardPlacesVisibleFilter(IReadOnlyList<RewardPlace> places) =>
        _places = places ?? throw new ArgumentNullException(nameof(places));

    public int VisibleCount => _visibleSet.Count;

    /// <summary>How many places an update gives views to at most (one or more); any number when not set.</summary>
    public int? MaxShownPerUpdate
    {
        get => _maxShownPerUpdate;
        set => _maxShownPerUpdate = value is < 1 ? throw new ArgumentOutOfRangeException(nameof(value), value, "An update must give at least one place its view.") : value;
    }

    /// <summary>Whether the last update left no place in view without its view.</summary>
    public bool IsComplete { get; private set; } = true;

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

        var shown = Math.Min(_becomeVisibleList.Count, _maxShownPerUpdate ?? int.MaxValue);
        for (var i = 0; i < shown; i++)
        {
            var place = _becomeVisibleList[i];
            _visibleSet.Add(place);
            place.BecomeVisible();
        }

        IsComplete = shown == _becomeVisibleList.Count;
    }

    public void UpdateVisiblePosition(float worldPosition, float positionY, IPathFunc path)
    {
        foreach (var place in _visibleSet)
        {
            place.UpdatePosition(worldPosition, positionY, path);
        }
    }
}
