using EduTumbli.MetaGame.Args;
using EduTumbli.PlayerData.RewardData;
using Galvor.Controls.Layout;
using Galvor.Core;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Text;

namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>
/// The page of the tab "All": every reward of the order on one long wavy path, scrolled sideways,
/// with a theatre place after each play's last piece, the progress mark behind the last earned
/// entry, the progress text, two scroll buttons and the scroll indicator. The path is built fresh
/// on every entry, and the entries' states are read once then. The entries in view are made in the
/// first update, or a few a frame when the payload asks for it (behind the scene's curtain);
/// <see cref="EntriesReady"/> tells when they are all there.
/// </summary>
public sealed partial class RewardAllScreen : RewardMenuScreen<RewardPagePayload>, IUpdate
{
    private readonly PromiseCompletionSource _entriesReady = new();
    private RewardPlacesConfig _placesConfig = new();
    private IRewardEntryViewFactory? _viewFactory;
    private Transform? _min;
    private Transform? _max;
    private MenuPath? _menuPath;
    private ScrollIndicator? _scrollIndicator;
    private RewardAllScreenScroll? _scroll;
    private float _progressPivot = 0.75f;
    private TextRenderer? _progressText;
    private string _progressTextFormat = "{0}/{1}";
    private LayoutRectPointerEvents? _scrollBack;
    private LayoutRectPointerEvents? _scrollFront;
    private float _progressInViewRange = 1f;
    private RewardServices? _services;
    private float _worldPosition;
    private RewardPlacesVisibleFilter? _placesVisibleFilter;
    private IReadOnlyList<RewardPlace> _rewardPlaces = [];
    private float _progressPosition;
    private float? _scrollTarget;
    private bool _entered;
    private bool _entriesDone;

    public RewardPlacesConfig PlacesConfig { get => _placesConfig; set => _placesConfig = value; }

    public IRewardEntryViewFactory? ViewFactory { get => _viewFactory; set => _viewFactory = value; }

    /// <summary>Its local x marks the left edge of the visible window.</summary>
    public Transform? Min { get => _min; set => _min = value; }

    /// <summary>Its local x marks the right edge of the visible window.</summary>
    public Transform? Max { get => _max; set => _max = value; }

    public MenuPath? MenuPath { get => _menuPath; set => _menuPath = value; }

    public ScrollIndicator? ScrollIndicator { get => _scrollIndicator; set => _scrollIndicator = value; }

    public RewardAllScreenScroll? Scroll { get => _scroll; set => _scroll = value; }

    public TextRenderer? ProgressText { get => _progressText; set => _progressText = value; }

    public LayoutRectPointerEvents? ScrollBack { get => _scrollBack; set => _scrollBack = value; }

    public LayoutRectPointerEvents? ScrollFront { get => _scrollFront; set => _scrollFront = value; }

    public float ProgressPivot { get => _progressPivot; set => _progressPivot = value; }

    public string ProgressTextFormat { get => _progressTextFormat; set => _progressTextFormat = value; }

    public float ProgressInViewRange { get => _progressInViewRange; set => _progressInViewRange = value; }

    public IReadOnlyList<RewardPlace> RewardPlaces => _rewardPlaces;

    public float ProgressPosition => _progressPosition;

    public float WorldPosition => _worldPosition;

    /// <summary>Completes once every place in view after the entry has its view, or when the page goes first.</summary>
    public Promise EntriesReady => _entriesReady.promise;

    [Inject]
    public void Inject(RewardServices services) => _services = services;

    public RewardPlace? GetRewardPlace(string rewardId)
    {
        for (var i = 0; i < _rewardPlaces.Count; i++)
        {
            var place = _rewardPlaces[i];
            if (place.Id == rewardId)
            {
                return place;
            }
        }

        return null;
    }

    public void SetScrollTarget(float target) => _scrollTarget = target;

    /// <summary>The first entry earned and not yet seen, while it is in view.</summary>
    /// <remarks>Asked every frame: the places are walked by index, a loop over the interface would box its enumerator each time.</remarks>
    public Transform? GetTutorialTarget()
    {
        for (var i = 0; i < _rewardPlaces.Count; i++)
        {
            var place = _rewardPlaces[i];
            if (place.State == RewardEntryViewState.Owned)
            {
                return place.View is null ? null : place.TutorialTarget;
            }
        }

        return null;
    }

    public void OnUpdate()
    {
        if (_scroll is null || _placesVisibleFilter is null)
        {
            return;
        }

        _worldPosition = _scroll.Position;
        if (BackgroundAnimator?.MenuScroll is { } decorations)
        {
            decorations.WorldPosition = -_worldPosition;
            decorations.UpdateScroll();
        }

        if (_menuPath is not null)
        {
            _menuPath.SetPhase(-_worldPosition);
            _menuPath.SetProgress(_progressPosition);
            _menuPath.UpdateMesh();
            _menuPath.UpdateProgressIndicator();
            _placesVisibleFilter.Update(_worldPosition + MinX, _worldPosition + MaxX);
            if (_placesVisibleFilter.IsComplete)
            {
                // Scrolling brings a place or two at a time: from here on every one at once.
                _placesVisibleFilter.MaxShownPerUpdate = null;
                EntriesDone();
            }

            _placesVisibleFilter.UpdateVisiblePosition(_worldPosition, _placesConfig.PositionY, _menuPath);
        }

        _scrollIndicator?.SetValue(_worldPosition);

        // A page on its way out keeps drawing while it hides, but names no target any more.
        if (_entered)
        {
            Services.Hint.Setup(GetTutorialTarget());
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (_scrollBack is not null)
        {
            _scrollBack.Click += ScrollBackOnClick;
        }

        if (_scrollFront is not null)
        {
            _scrollFront.Click += ScrollFrontOnClick;
        }
    }

    protected override void OnDestroyed()
    {
        if (_scrollBack is not null)
        {
            _scrollBack.Click -= ScrollBackOnClick;
        }

        if (_scrollFront is not null)
        {
            _scrollFront.Click -= ScrollFrontOnClick;
        }

        foreach (var place in _rewardPlaces)
        {
            place.Click -= RewardPlaceOnClick;
        }

        EntriesDone();
        base.OnDestroyed();
    }

    protected override void OnEntering()
    {
        base.OnEntering();
        var services = Services;
        var scroll = _scroll ?? throw new InvalidOperationException($"{nameof(RewardAllScreen)} '{Name}' has no scroll.");
        var pools = new RewardEntryViewPoolsChooser(_viewFactory ?? throw new InvalidOperationException($"{nameof(RewardAllScreen)} '{Name}' has no view factory."));
        var build = new RewardPlacesBuilder(services.RewardProvider, services.TheatreProvider, _placesConfig, pools).Build();
        _rewardPlaces = build.Places;
        _placesVisibleFilter = new RewardPlacesVisibleFilter(_rewardPlaces) { MaxShownPerUpdate = Payload?.EntriesPerFrame };
        var range = new RangeFloat(-MinX, build.TotalLength - MaxX);
        scroll.Range = range;
        scroll.Position = Payload?.ScrollPosition ?? range.min;
        _scrollIndicator?.SetRange(range.min, range.max, MathF.Abs(MaxX - MinX));
        foreach (var place in _rewardPlaces)
        {
            place.Click += RewardPlaceOnClick;
        }

        UpdateStates();
        UpdateProgress();
        SetTheatreItemsViewed();
        _entered = true;
    }

    protected override void OnExit()
    {
        _entered = false;
        base.OnExit();
    }

    protected override void OnEntered()
    {
        base.OnEntered();
        if (Payload?.ScrollPosition is null)
        {
            _scroll?.ScrollToPosition(_scrollTarget ?? _progressPosition);
        }
    }

    private float MinX => _min?.LocalPosition.X ?? 0f;

    private float MaxX => _max?.LocalPosition.X ?? 0f;

    private RewardServices Services => _services ?? throw new InvalidOperationException($"{nameof(RewardAllScreen)} '{Name}' was not injected.");

    private void EntriesDone()
    {
        if (!_entriesDone)
        {
            _entriesDone = true;
            _entriesReady.SetResult();
        }
    }

    private void UpdateStates()
    {
        var services = Services;
        foreach (var place in _rewardPlaces)
        {
            if (place.PlaceType == RewardPlaceType.RewardTheatre)
            {
                var owned = services.TheatreResolver.IsTheatreOwned(place.Id);
                place.SetState(!owned ? RewardEntryViewState.None : services.TheatreResolver.IsTheatreViewed(place.Id) ? RewardEntryViewState.Viewed : RewardEntryViewState.Owned);
            }
            else
            {
                place.SetState(services.RewardResolver.GetRewardStatus(place.Id) switch
                {
                    RewardStatus.Owned => RewardEntryViewState.Owned,
                    RewardStatus.Viewed => RewardEntryViewState.Viewed,
                    _ => RewardEntryViewState.None,
                });
            }
        }
    }

    private void UpdateProgress()
    {
        var services = Services;
        var order = services.RewardProvider.AllRewards;
        var owned = order.Count(entry => services.RewardResolver.HasReward(entry.Id));
        if (_progressText is not null)
        {
            _progressText.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, _progressTextFormat, owned, order.Count);
        }

        _progressPosition = _placesConfig.StartProgressPosition;
        for (var i = _rewardPlaces.Count - 1; i >= 0; i--)
        {
            var place = _rewardPlaces[i];
            if (place.PlaceType != RewardPlaceType.RewardTheatre && services.RewardResolver.HasReward(place.Id))
            {
                _progressPosition = place.Range.Lerp(_progressPivot);
                break;
            }
        }
    }

    /// <summary>After the states are read, so pieces earned since the last visit still ping in this one.</summary>
    private void SetTheatreItemsViewed()
    {
        var services = Services;
        foreach (var id in services.RewardProvider.GetRewardProvider(RewardType.Theatre)?.GetAllRewards() ?? [])
        {
            if (services.RewardResolver.HasReward(id))
            {
                services.RewardResolver.ViewReward(id);
            }
        }
    }

    private void ScrollFrontOnClick(LayoutPointerEventArgs args)
    {
        if (_scroll is not null && RewardScrollButtons.Front(_scroll.Position, _progressPosition, _progressInViewRange, _scroll.Range) is { } target)
        {
            _scroll.ScrollToPosition(target);
        }
    }

    private void ScrollBackOnClick(LayoutPointerEventArgs args)
    {
        if (_scroll is not null && RewardScrollButtons.Back(_scroll.Position, _progressPosition, _progressInViewRange, _scroll.Range) is { } target)
        {
            _scroll.ScrollToPosition(target);
        }
    }

    private RewardMenuArgs ReturnArgs() => new(RewardPage.All, _scroll?.Position ?? 0f);
}
