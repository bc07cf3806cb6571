using Galvor.Controls.Layout;
using Tumbli.Engine.Core;

namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>
/// What the three typed tab pages share: the list's scroll restored from the payload or from this
/// visit's record when entering and kept (as a whole number) when leaving, and the background's
/// decorations following the list.
/// </summary>
public abstract class RewardListScreen : RewardMenuScreen<RewardPagePayload>, IUpdate
{
    private LayoutScroll? _layoutScroll;

    public LayoutScroll? LayoutScroll { get => _layoutScroll; set => _layoutScroll = value; }

    /// <summary>Subtracted from the background's scroll target, so each page shows its own stretch of the decorations.</summary>
    protected abstract float BackgroundOffset { get; }

    protected float ListScrollPosition => _layoutScroll?.ScrollPosition ?? 0f;

    public void OnUpdate() => BackgroundAnimator?.SetWordScroll((ListScrollPosition * 0.002f) - BackgroundOffset);

    protected override void OnEntering()
    {
        base.OnEntering();
        var position = Payload?.ScrollPosition ?? Serializer?.Load<RewardScreenPageData>().ScrollPosition ?? 0f;
        if (_layoutScroll is not null)
        {
            _layoutScroll.ScrollPosition = position;
        }
    }

    protected override void OnExit()
    {
        Serializer?.Save(RewardScreenPageData.FromScroll(ListScrollPosition));
        base.OnExit();
    }
}
