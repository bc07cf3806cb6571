using Galvor.Splines;

namespace EduTumbli.GameCore.FinishGame;

/// <summary>What a new bubble is made with: the path it travels, what it shows and its timings.</summary>
public sealed class FinishGameBubbleCreateArgs(GalvorSpline path, FinishGameBubbleType bubbleType, FinishGameBubbleLifecycleArgs lifecycle)
{
    public GalvorSpline Path { get; } = path ?? throw new ArgumentNullException(nameof(path));

    public FinishGameBubbleType BubbleType { get; } = bubbleType;

    public FinishGameBubbleLifecycleArgs Lifecycle { get; } = lifecycle ?? throw new ArgumentNullException(nameof(lifecycle));
}
