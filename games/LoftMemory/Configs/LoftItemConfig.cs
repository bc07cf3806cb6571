using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.LoftMemory.Configs;

/// <summary>The loft's tuning: the object pictures, the timings and sizes of the objects' reactions, the lamp's look time and where a task line holds its two counts.</summary>
public sealed class LoftItemConfig
{
    /// <summary>The object pictures; shuffled in place at each round's set-up.</summary>
    public List<Sprite> SpriteItems { get; set; } = [];

    /// <summary>Alpha of a found new object once it has faded.</summary>
    public float TargetFade { get; set; } = 0.4f;

    public float DurationDoFade { get; set; } = 0.3f;

    /// <summary>Scale factor of the pulse of a correct tap.</summary>
    public float ScaleBounce { get; set; } = 1.05f;

    public float DurationScaleBounce { get; set; } = 0.3f;

    public float DurationFalseBounceX { get; set; } = 0.1f;

    /// <summary>The local x a wrongly tapped picture is shaken to.</summary>
    public float FalseBounceX { get; set; } = 0.1f;

    /// <summary>Pause between a found object's pulse and its smoke and fade.</summary>
    public float DelayFinishBounce { get; set; } = 0.5f;

    public int LoopsTrueCount { get; set; } = 2;

    public int LoopsFalseCount { get; set; } = 4;

    /// <summary>Each leg of an object's bounce (idle hint and final bounce).</summary>
    public float DurationBounce { get; set; } = 0.2f;

    public float BounceScale { get; set; } = 1.1f;

    /// <summary>How long the lamp stays on before it goes out.</summary>
    public float TimeLightOnDuration { get; set; } = 2f;

    /// <summary>Pause between two objects' hint bounces.</summary>
    public float BounceDelay { get; set; } = 0.5f;

    /// <summary>Pause between two objects' final bounces.</summary>
    public float FinishBounceDelay { get; set; } = 0.1f;

    /// <summary>Seconds without an accepted tap before the hint bounces start.</summary>
    public float TargetBounceTimer { get; set; } = 3f;

    /// <summary>Wait from the last find to the final bounces.</summary>
    public float FinishAnimationDelay { get; set; } = 1.8f;

    /// <summary>Character position of the shown count in a task line.</summary>
    public int CorrectItemIndex { get; set; }

    /// <summary>Character position of the new count in a task line.</summary>
    public int WrongItemIndex { get; set; } = 2;

    /// <summary>Delay from a new object's appearance to its star particles.</summary>
    public float AppearItemDelay { get; set; } = 0.2f;

    /// <summary>The picture of the run's <paramref name="runIndex"/>-th object, going round the list.</summary>
    public Sprite GetSpriteByIndex(int runIndex)
    {
        if (SpriteItems.Count == 0)
        {
            throw new InvalidOperationException("LoftMemory: the loft has no object pictures.");
        }

        var count = SpriteItems.Count;
        return SpriteItems[((runIndex % count) + count) % count];
    }
}
