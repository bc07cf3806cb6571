/*
 * Drives a screen's own BoolAnimator and, separately, the animators of the tiles found among its
 * children. Animated calls start promises on the scene object; the tile promise waits two frames,
 * sorts the tiles by position into in-view and out-of-view lists, then switches them. Immediate
 * calls skip the sorting and set each tile at once. Start and SetVisible cancel what is running
 * before they begin anything new, which also protects the lists that the cascade shares between
 * runs.
 */
using Galvor.Controls.Layout;
using Galvor.Core;
using Galvor.Core.Asyncs;
using Galvor.Navigation;
using Tumbli.Engine.Core;

namespace EduTumbli.MetaGame.MainMenu;

/// <summary>
/// Shows and hides a scrolling screen and makes its tiles pop in or out one after another. Only
/// the tiles in the scroll view take part in the cascade; the others switch together at its start,
/// unseen. Every show, hide or visibility change cancels the cascade still running, so the last
/// call wins. The show and hide complete at once; the animations go on.
/// </summary>
public sealed class ScrollScreenAnimator : Behaviour, IScreenVisibility, IScreenAnimator
{
    private readonly List<IScrollItemAnimator> _workList = [];
    /// <summary>
    /// Enumerated across awaits by the cascade, so refilling it while a cascade is still running
    /// would break that enumeration; cancelling first prevents this.
    /// </summary>
    private readonly List<IScrollItemAnimator> _visibleList = [];
    private readonly List<IScrollItemAnimator> _invisibleList = [];
    private LayoutRect? _scrollView;
    private float _visibleExcess = 0.1f;
    private float _showDelay = 0.15f;
    private float _hideDelay = 0.05f;
    private BoolAnimator? _animator;

    public LayoutRect? ScrollView
    {
        get => _scrollView;
        set => _scrollView = value;
    }

    /// <summary>World units added on every side of the scroll view when deciding whether a tile is in view.</summary>
    public float VisibleExcess
    {
        get => _visibleExcess;
        set => _visibleExcess = value;
    }

    public float ShowDelay
    {
        get => _showDelay;
        set => _showDelay = value;
    }

    public float HideDelay
    {
        get => _hideDelay;
        set => _hideDelay = value;
    }

    /// <summary>
    /// Nothing to take from the arguments: the animator is looked up on this component's own
    /// object.
    /// </summary>
    public void Init(ScreenAnimatorArgs args)
    {
    }

    public Promise ShowAsync(bool animated) => Start(true, animated);

    public Promise HideAsync(bool animated) => Start(false, animated);

    public void SetVisible(bool value, bool animated)
    {
        // Must come before the new promise is started, or this would cancel that one too.
        CancelPromises();
        if (animated)
        {
            ScreenAnimator.SetValue(value);
            SceneObject.Promise(value ? ShowItemsAsync : HideItemsAsync, PromiseMode.Single);
            return;
        }

        ScreenAnimator.SetValueImmediately(value);
        SetItemsVisibleImmediately(value);
    }

    public void ShowImmediately()
    {
        ScreenAnimator.SetValueImmediately(true);
        SetItemsVisibleImmediately(true);
    }

    public void HideImmediately()
    {
        ScreenAnimator.SetValueImmediately(false);
        SetItemsVisibleImmediately(false);
    }

    /// <summary>
    /// Reaches every promise on the scene object, including those another component may have
    /// started there.
    /// </summary>
    public void CancelPromises() => SceneObject.CancelAllPromises();

    protected override void OnCreated() => _animator = GetComponent<BoolAnimator>();

    /// <summary>
    /// Looks the animator up on demand, so a call that comes before OnCreated still works; a screen
    /// without one throws here.
    /// </summary>
    private BoolAnimator ScreenAnimator =>
        _animator ??= GetComponent<BoolAnimator>() ?? throw new InvalidOperationException($"The screen '{Name}' has no {nameof(BoolAnimator)} for its scroll animator.");

    private Promise Start(bool visible, bool animated)
    {
        CancelPromises();
        if (animated)
        {
            SceneObject.Promise(visible ? ShowScreenAsync : HideScreenAsync, PromiseMode.Single);
            SceneObject.Promise(visible ? ShowItemsAsync : HideItemsAsync, PromiseMode.Single);
        }
        else if (visible)
        {
            ShowImmediately();
        }
        else
        {
            HideImmediately();
        }

        // The promise returned is already resolved, so awaiting it tells nothing about when the
        // animations end.
        var done = new PromiseCompletionSource();
        done.SetResult();
        return done.promise;
    }

    private Promise ShowScreenAsync() => ScreenAnimator.SetValueAsync(true);

    private Promise HideScreenAsync() => ScreenAnimator.SetValueAsync(false);

    private async Promise ShowItemsAsync()
    {
        // Tile positions are thus read two frames after the request, not at the moment of the
        // call.
        await Timeline.SkipFrames(2);
        FillItemsList();
        await SetItemsVisibleAsync(true, _showDelay);
    }

    private async Promise HideItemsAsync()
    {
        await Timeline.SkipFrames(2);
        FillItemsList();
        await SetItemsVisibleAsync(false, _hideDelay);
    }

    private void SetItemsVisibleImmediately(bool value)
    {
        CollectItems();
        foreach (var item in _workList)
        {
            item.Animator.SetValueImmediately(value);
        }
    }

    private void FillItemsList()
    {
        CollectItems();
        _visibleList.Clear();
        _invisibleList.Clear();
        // With no scroll view there is nothing to test against, so all tiles join the cascade.
        if (_scrollView is null)
        {
            _visibleList.AddRange(_workList);
            return;
        }

        var view = _scrollView.GetRectInfo();
        // Only the tile's position point is tested, so a tile that overlaps the view's edge counts
        // as out of view if that point lies beyond the margin.
        foreach (var item in _workList)
        {
            (view.IncludeWorldPoint(item.Transform.Position, _visibleExcess) ? _visibleList : _invisibleList).Add(item);
        }
    }

    private void CollectItems()
    {
        // Tiles are collected afresh on each use, so those added or removed since the last run are
        // accounted for.
        _workList.Clear();
        GetComponentsInChildren(_workList);
    }

    private async Promise SetItemsVisibleAsync(bool visible, float delay)
    {
        foreach (var item in _invisibleList)
        {
            item.Animator.SetValue(visible);
        }

        // The delay separates the starts, not the ends, of the animations: with 0.15 s, three
        // tiles start at 0, 0.15 and 0.3 s. The wait also follows the last tile, so this method
        // ends at 0.45 s.
        foreach (var item in _visibleList)
        {
            item.Animator.SetValue(visible);
            await Timeline.Delay(delay);
        }
    }
}
