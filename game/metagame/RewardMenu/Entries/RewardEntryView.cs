using System.Numerics;
using EduTumbli.MetaGame.MainMenu.Tutorial;
using Galvor.Controls.Layout;
using Galvor.Core;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>
/// Base of the path's entry views. A view not earned shows its lock; an earned one opens, and one
/// earned but not yet seen keeps pinging (a gentle pulse) so the child's eye finds it. Views are
/// recycled between places, so each setup first clears the picture of the place before.
/// </summary>
public abstract class RewardEntryView : Behaviour, IRewardEntryView, IUpdate
{
    private const float PingPeriod = 1.2f;
    private const float PingAmount = 0.06f;
    private const float PingOnceSeconds = 0.6f;

    private LayoutRectPointerEvents[] _pointerEvents = [];
    private IMainMenuTutorialButton? _tutorialButton;
    private SortingGroup[] _sortingGroups = [];
    private SceneObject? _lock;
    private Transform? _look;
    private bool _allowPing = true;
    private bool _ping;
    private float _cycleOffset;
    private float _pingOnce;
    private float _time;
    private RewardEntryViewState _state;

    public event Action? Click;

    /// <summary>The view's tap areas; the first is where the tutorial hand points.</summary>
    public LayoutRectPointerEvents[] PointerEvents { get => _pointerEvents; set => _pointerEvents = value ?? []; }

    public IMainMenuTutorialButton? TutorialButton { get => _tutorialButton; set => _tutorialButton = value; }

    public SortingGroup[] SortingGroups { get => _sortingGroups; set => _sortingGroups = value ?? []; }

    /// <summary>Shown while the reward is not earned.</summary>
    public SceneObject? Lock { get => _lock; set => _lock = value; }

    /// <summary>What the ping scales.</summary>
    public Transform? Look { get => _look; set => _look = value; }

    public bool AllowPing { get => _allowPing; set => _allowPing = value; }

    public bool IsPinging => _ping;

    public RewardEntryViewState ViewState => _state;

    public Transform? TutorialTarget => _pointerEvents.Length > 0 ? _pointerEvents[0].Transform : null;

    public void UpdatePosition(Vector3 localPosition) => Transform.LocalPosition = localPosition;

    public void Setup(string id) => OnSetup(id);

    public void SetViewState(RewardEntryViewState state, bool animate)
    {
        _state = state;
        _lock?.SetActive(state == RewardEntryViewState.None);
        _ping = state == RewardEntryViewState.Owned && _allowPing;
        if (!_ping && _look is not null)
        {
            _look.LocalScale = Vector3.One;
        }
    }

    public void Activate()
    {
        SceneObject.SetActive(true);
        Rebind();
    }

    public void Deactivate()
    {
        Rebind();
        SceneObject.SetActive(false);
    }

    public void PingOnce() => _pingOnce = PingOnceSeconds;

    public void SortAsRoot()
    {
        foreach (var group in _sortingGroups)
        {
            group.SortAtRoot = true;
        }
    }

    public void OnUpdate()
    {
        if (_look is null)
        {
            return;
        }

        var dt = Host.Time.DeltaTime;
        _time += dt;
        var scale = 1f;
        if (_ping)
        {
            scale += PingAmount * MathF.Sin(2f * MathF.PI * ((_time / PingPeriod) + _cycleOffset));
        }

        if (_pingOnce > 0f)
        {
            _pingOnce = MathF.Max(0f, _pingOnce - dt);
            scale += 0.25f * MathF.Sin(MathF.PI * (1f - (_pingOnce / PingOnceSeconds)));
        }

        _look.LocalScale = new Vector3(scale, scale, 1f);
    }

    protected abstract void OnSetup(string id);

    /// <summary>Loads a picture bound to this view's object, so a newer setup of a recycled view cancels the older load.</summary>
    protected void LoadPicture(Func<string, Promise> load, string id) => SceneObject.Promise(load, id, PromiseMode.Single);

    protected override void OnCreated()
    {
        foreach (var events in _pointerEvents)
        {
            events.Click += PointerOnClick;
        }
    }

    protected override void OnDestroyed()
    {
        foreach (var events in _pointerEvents)
        {
            events.Click -= PointerOnClick;
        }
    }

    /// <summary>Idle loops of neighbouring entries stay out of step.</summary>
    private void Rebind()
    {
        _cycleOffset = EngineRandom.Range(0f, 1f);
        _pingOnce = 0f;
        if (_look is not null)
        {
            _look.LocalScale = Vector3.One;
        }
    }

    private void PointerOnClick(LayoutPointerEventArgs args) => Click?.Invoke();
}
