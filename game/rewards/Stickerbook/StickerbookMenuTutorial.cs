using EduTumbli.PlayerData.RewardData;
using Tumbli.Engine.Core;
using Tumbli.Tutorials;

namespace EduTumbli.Stickerbook;

/// <summary>
/// The first visit's hand: from the sticker the child has just earned to the book, while that
/// sticker's cell is in view and the menu is out (none while the cell is scrolled away); on the
/// toggle button while the menu is hidden.
/// It ends for good when the first sticker is stuck to the book.
/// </summary>
public sealed class StickerbookMenuTutorial : Behaviour
{
    private TutorialController? _controller;
    private IRewardResolver? _rewardResolver;
    private StickerbookMenuItem? _dragFrom;
    private bool _outOfView;
    private bool _enabled;

    /// <summary>Where the drag hand ends, on the book.</summary>
    public Transform? Target { get; set; }

    /// <summary>The toggle button the tap hand shows while the menu is hidden.</summary>
    public Transform? TapTarget { get; set; }

    public float DragHandAngle { get; set; } = 180f;

    /// <summary>The sticker the hand starts from.</summary>
    public string TargetStickerId { get; set; } = string.Empty;

    public StickerbookTutorialState CurrentState { get; private set; }

    public bool IsEnabled => _enabled;

    public void Set(TutorialController controller, IRewardResolver rewardResolver)
    {
        _controller = controller ?? throw new ArgumentNullException(nameof(controller));
        _rewardResolver = rewardResolver ?? throw new ArgumentNullException(nameof(rewardResolver));
    }

    public void Init()
    {
        if (_rewardResolver is { StickerbookTutorialCompleted: true } || _controller is null)
        {
            return;
        }

        _enabled = true;
        _controller.SetTutorialEnabled(true);
    }

    /// <summary>
    /// A cell was laid out after a scroll: the cell of the target sticker is where the hand starts
    /// while it is in view. Scrolled out of view the hand goes (state none), and it comes back with
    /// the cell. The target is the sticker, not a grid position, so either of two cells showing it serves.
    /// </summary>
    public void Resolve(StickerbookMenuItem item, bool inView)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (!_enabled || !item.SceneObject.ActiveSelf || item.ItemSettings?.Id != TargetStickerId)
        {
            return;
        }

        if (inView)
        {
            var cameBack = _dragFrom is null || _outOfView;
            (_dragFrom, _outOfView) = (item, false);
            if (cameBack && CurrentState is StickerbookTutorialState.None or StickerbookTutorialState.DragDrop)
            {
                SetTutorialState(StickerbookTutorialState.DragDrop);
            }
        }
        else if (item == _dragFrom && !_outOfView)
        {
            _outOfView = true;
            if (CurrentState == StickerbookTutorialState.DragDrop)
            {
                SetTutorialState(StickerbookTutorialState.None);
            }
        }
    }

    public void SetTutorialState(StickerbookTutorialState state)
    {
        if (!_enabled || _controller is not { } controller)
        {
            return;
        }

        controller.Stop();
        CurrentState = state;
        switch (state)
        {
            case StickerbookTutorialState.DragDrop when _dragFrom is { } from && !_outOfView && Target is { } target:
                controller.DragDrop(new DragDropTutorialHandArgs(from.Transform, target, DragHandAngle), false);
                break;
            case StickerbookTutorialState.Tap when TapTarget is { } button:
                controller.Tap(new TapTutorialHandArgs(button, pause: false), false);
                break;
        }
    }

    /// <summary>A sticker was stuck to the book: the hands go for good.</summary>
    public void SetTutorialCompleted()
    {
        if (_rewardResolver is { } rewards && !rewards.StickerbookTutorialCompleted)
        {
            rewards.StickerbookTutorialCompleted = true;
        }

        if (_controller is { } controller && _enabled)
        {
            controller.Stop();
            controller.SetTutorialEnabled(false);
        }

        _enabled = false;
        CurrentState = StickerbookTutorialState.None;
    }
}
