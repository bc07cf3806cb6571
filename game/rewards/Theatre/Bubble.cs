using System.Numerics;
using EduTumbli.Rewards;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;

namespace EduTumbli.Theatre;

/// <summary>
/// A character's speech bubble: a picture inside an outline chosen by the picture. A new picture
/// before the old one hides swaps it without a new show and starts the hide wait again.
/// </summary>
public sealed class Bubble : Behaviour
{
    public RewardPicture? IconRenderer { get; set; }

    public RewardPicture? FormRenderer { get; set; }

    /// <summary>One picture address per <see cref="BubbleType"/>.</summary>
    public IReadOnlyList<string> IconSprites { get; set; } = [];

    /// <summary>One outline address per <see cref="BubbleShape"/>.</summary>
    public IReadOnlyList<string> FormSprites { get; set; } = [];

    /// <summary>Where the picture sits in each outline, one per <see cref="BubbleShape"/>.</summary>
    public IReadOnlyList<Vector3> IconPositions { get; set; } = [];

    public Animator? Animator { get; set; }

    public float DefaultHideDelay { get; set; } = 4f;

    public string ShowTrigger { get; set; } = "Show";

    public string HideTrigger { get; set; } = "Hide";

    public bool IsActive { get; private set; }

    public BubbleShape Shape { get; private set; }

    /// <summary>How many times the show animation was asked for.</summary>
    public int ShowCount { get; private set; }

    public static BubbleShape ShapeOf(BubbleType icon) => icon switch
    {
        BubbleType.DREAM => BubbleShape.DREAM,
        BubbleType.PORRIDGE or BubbleType.CHAIR or BubbleType.BED => BubbleShape.ANGRY,
        BubbleType.BROKEN_HOUSE => BubbleShape.IRRITATED,
        _ => BubbleShape.NORMAL,
    };

    public void SetBubble(BubbleType iconIndex, float hideDelay)
    {
        SetIcon(iconIndex);
        var shape = ShapeOf(iconIndex);
        Shape = shape;
        if ((int)shape < FormSprites.Count)
        {
            FormRenderer?.Show(FormSprites[(int)shape]);
        }

        if ((int)shape < IconPositions.Count && IconRenderer is { } icon)
        {
            icon.Transform.LocalPosition = IconPositions[(int)shape];
        }

        Common(hideDelay);
    }

    /// <summary>Swaps the picture only; the outline and its place stay.</summary>
    public void SetBubble(BubbleType iconIndex)
    {
        SetIcon(iconIndex);
        Common(DefaultHideDelay);
    }

    public async Promise HideBubble(float hideDelay)
    {
        await Timeline.Delay(hideDelay);
        Animator?.SetTrigger(HideTrigger);
        IsActive = false;
    }

    private void SetIcon(BubbleType iconIndex)
    {
        // A picture the bubble has none for shows nothing.
        IconRenderer?.Show((int)iconIndex >= 0 && (int)iconIndex < IconSprites.Count ? IconSprites[(int)iconIndex] : string.Empty);
    }

    private void Common(float hideDelay)
    {
        if (IsActive)
        {
            SceneObject.CancelAllPromises();
        }
        else
        {
            ShowCount++;
            Animator?.SetTrigger(ShowTrigger);
        }

        IsActive = true;
        SceneObject.Promise(HideBubble, hideDelay, PromiseMode.Single);
    }
}
