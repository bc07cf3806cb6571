namespace EduTumbli.GameCore.FinishGame;

/// <summary>One bubble's timings, in seconds of game time.</summary>
public sealed class FinishGameBubbleLifecycleArgs(float startBubbleDuration, float imageDuration, float totalDuration, float destroyTimeout)
{
    /// <summary>The plain look before the first picture.</summary>
    public float StartBubbleDuration { get; } = startBubbleDuration;

    /// <summary>The length of each picture phase and of each plain phase after it.</summary>
    public float ImageDuration { get; } = imageDuration;

    /// <summary>The time to travel the whole path.</summary>
    public float TotalDuration { get; } = totalDuration;

    /// <summary>The hide time before the bubble is removed.</summary>
    public float DestroyTimeout { get; } = destroyTimeout;
}
