using System.Numerics;
using EduTumbli.MetaGame.MainMenu.Tutorial;
using Galvor.Core;
using Tumbli.Engine.Core;

namespace Tumbli.MetaGame.RewardsMenu;

public delegate void RewardPlaceClickDelegate(RewardPlace sender);

/// <summary>
/// One reward on the path: where it stands and how far it reaches. It borrows an entry view from
/// the pool of its type only while it is in view, so a long path keeps a screenful of views.
/// </summary>
public sealed class RewardPlace
{
    private readonly string _id;
    private readonly RewardPlaceType _placeType;
    private readonly float _position;
    private readonly RewardEntryViewPoolsChooser _pools;
    private IRewardEntryView? _view;
    private RewardEntryViewPool? _pool;
    private RewardEntryViewState _state;
    private bool _schedulePing;
    private bool _sortAsRoot;

    public RewardPlace(string id, RewardPlaceType placeType, float position, float size, RewardEntryViewPoolsChooser pools)
    {
        _id = id ?? string.Empty;
        _placeType = placeType;
        _position = position;
        Range = new RangeFloat(position - size, position + size);
        _pools = pools ?? throw new ArgumentNullException(nameof(pools));
    }

    public event RewardPlaceClickDelegate? Click;

    /// <summary>A reward id, or for <see cref="RewardPlaceType.RewardTheatre"/> the play's id.</summary>
    public string Id => _id;

    public RewardPlaceType PlaceType => _placeType;

    /// <summary>The path coordinate of the centre.</summary>
    public float Position => _position;

    public RangeFloat Range { get; }

    public RewardEntryViewState State => _state;

    public IRewardEntryView? View => _view;

    public IMainMenuTutorialButton? TutorialButton => _view?.TutorialButton;

    public Transform? TutorialTarget => _view?.TutorialTarget;

    public void SetState(RewardEntryViewState state) => _state = state;

    public void BecomeVisible()
    {
        _pool = _pools.ChoosePool(_placeType);
        var view = _pool.GetView();
        _view = view;
        view.Setup(_id);
        view.SetViewState(_state, animate: false);
        view.Click += ViewOnClick;
        if (_sortAsRoot)
        {
            view.SortAsRoot();
        }
    }

    public void BecomeInvisible()
    {
        if (_view is null)
        {
            return;
        }

        _view.Click -= ViewOnClick;
        _pool?.ReturnView(_view);
        _view = null;
    }

    public void UpdatePosition(float worldPosition, float positionY, IPathFunc path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (_view is null)
        {
            return;
        }

        var x = _position - worldPosition;
        _view.UpdatePosition(new Vector3(x, path.GetY(x) + positionY, 0f));
        if (_schedulePing)
        {
            _schedulePing = false;
            _view.PingOnce();
        }
    }

    /// <summary>The ping waits until the place is in view and plays on its next position update.</summary>
    public void PingOnce() => _schedulePing = true;

    public void SortAsRoot()
    {
        _sortAsRoot = true;
        _view?.SortAsRoot();
    }

    private void ViewOnClick() => Click?.Invoke(this);
}
