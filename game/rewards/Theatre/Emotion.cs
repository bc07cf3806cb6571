/*
 * Shows a sign by firing a trigger on the animator whose list position equals the emotion's
 * number, then starts a separate timer that fires the hide trigger on it. Hiding leaves the scene
 * object active.
 */
using Galvor.Core.Asyncs;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;

namespace EduTumbli.Theatre;

/// <summary>The emotion signs over a character: each shown sign hides after its own delay, however many follow it.</summary>
public sealed class Emotion : Behaviour
{
    /// <summary>One animator per <see cref="EmotionType"/>.</summary>
    public IReadOnlyList<Animator> EmotionAnimators { get; set; } = [];

    public string ShowTrigger { get; set; } = "Show";

    public string HideTrigger { get; set; } = "Hide";

    public void SetEmotion(EmotionType index, float hideDelay)
    {
        // An index without an animator is ignored: with 3 animators, 0 to 2 pass and 3 returns.
        if ((int)index < 0 || (int)index >= EmotionAnimators.Count)
        {
            return;
        }

        var animator = EmotionAnimators[(int)index];
        animator.SceneObject.SetActive(true);
        animator.SetTrigger(ShowTrigger);
        _ = HideEmotion(index, hideDelay);
    }

    public async Promise HideEmotion(EmotionType index, float hideDelay)
    {
        await Timeline.Delay(hideDelay);
        // The wait may outlive this object, the list or the animator, so all three are checked
        // again before the trigger.
        if (!IsDestroyed && (int)index < EmotionAnimators.Count && EngineObject.IsAlive(EmotionAnimators[(int)index]))
        {
            EmotionAnimators[(int)index].SetTrigger(HideTrigger);
        }
    }

    protected override void OnStart()
    {
        foreach (var animator in EmotionAnimators)
        {
            animator.SceneObject.SetActive(true);
        }
    }
}
