using Tumbli.Engine.Animation;

namespace EduTumbli.Stickerbook;

/// <summary>
/// A sticker that moves by itself: its own animator plays the figure's loop all the time, on the
/// book and in the hand, and the trigger "show" pops the figure when it is stuck. Over the drop
/// button and when let go it keeps its loop.
/// </summary>
public sealed class StickerAnimated : StickerBase
{
    private Animator? _animator;

    public string CreateAnimation { get; set; } = "show";

    public Animator? Animator => _animator;

    public override void Init() => TryGetComponent(out _animator);

    public override void ShowCreate() => _animator?.SetTrigger(CreateAnimation);
}
