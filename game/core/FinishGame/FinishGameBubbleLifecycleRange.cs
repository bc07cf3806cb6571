using Galvor.Core;

namespace EduTumbli.GameCore.FinishGame;

/// <summary>The ranges from which each new bubble's timings are drawn.</summary>
public sealed class FinishGameBubbleLifecycleRange
{
    public RangeFloat StartBubbleDuration { get; set; } = new(0.25f, 0.75f);

    public RangeFloat ImageDuration { get; set; } = new(1.5f, 3f);

    public RangeFloat TotalDuration { get; set; } = new(5.5f, 6.5f);

    public float DestroyTimeout { get; set; } = 0.5f;

    /// <summary>A uniform draw from each range, in the order start, picture, total.</summary>
    public FinishGameBubbleLifecycleArgs Random()
    {
        var start = StartBubbleDuration.Random();
        var image = ImageDuration.Random();
        var total = TotalDuration.Random();
        return new FinishGameBubbleLifecycleArgs(start, image, total, DestroyTimeout);
    }
}
