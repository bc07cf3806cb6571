using EduTumbli.MetaGame.Args;
using Galvor.Controls.Layout;
using Tumbli.Engine.Core;

namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>
/// What the three typed tab pages share: a card for each row of the page's sheet, made on every
/// entry and shown one after another; the list's scroll restored from the payload or from this
/// visit's record and kept (as a whole number) when leaving; and the background's decorations
/// following the list.
/// </summary>
public abstract class RewardListScreen : RewardMenuScreen<RewardPagePayload>, IUpdate
{
    private readonly List<IRewardCardView> _views = [];
    private LayoutScroll? _layoutScroll;
    private float _showViewDelay = 0.1f;
    private float _maxViewDelay = 0.5f;

    public LayoutScroll? LayoutScroll { get => _layoutScroll; set => _layoutScroll = value; }

    /// <summary>How much later each card appears than the one before.</summary>
    public float ShowViewDelay { get => _showViewDelay; set => _showViewDelay = value; }

    /// <summary>The delays wrap around here, so a long list does not keep the child waiting.</summary>
    public float MaxViewDelay { get => _maxViewDelay; set => _maxViewDelay = value; }

    public IReadOnlyList<IRewardCardView> Views => _views;

    public float ListScrollPosition => _layoutScroll?.ScrollPosition ?? 0f;

    /// <summary>Subtracted from the background's scroll target, so each page shows its own stretch of the decorations.</summary>
    protected abstract float BackgroundOffset { get; }

    /// <summary>The delay of the card after one shown at <paramref name="delay"/>.</summary>
    public static float NextDelay(float delay, float step, float max) => (delay + step) % max;

    public void OnUpdate() => BackgroundAnimator?.SetWordScroll((ListScrollPosition * 0.002f) - BackgroundOffset);

    protected override void OnEntering()
    {
        base.OnEntering();
        _views.Clear();
        CreateViews(_views);
        var position = Payload?.ScrollPosition ?? Serializer?.Load<RewardScreenPageData>().ScrollPosition ?? 0f;
        _layoutScroll?.ScrollPosition = position;
        var delay = 0f;
        foreach (var view in _views)
        {
            delay = NextDelay(delay, _showViewDelay, _maxViewDelay);
            view.Show(delay);
        }

        OnViewsCreated();
    }

    protected override void OnExit()
    {
        Serializer?.Save(RewardScreenPageData.FromScroll(ListScrollPosition));
        base.OnExit();
    }

    /// <summary>Makes a card for each row of the page's sheet, in the sheet's order.</summary>
    protected abstract void CreateViews(List<IRewardCardView> views);

    protected virtual void OnViewsCreated()
    {
    }

    /// <summary>
    /// Closes the page at once (which keeps its scroll) and names the way back: this tab at the
    /// list's position.
    /// </summary>
    protected RewardMenuArgs CloseForRun(RewardPage page)
    {
        var args = new RewardMenuArgs(page, ListScrollPosition);
        Close(false);
        return args;
    }
}
