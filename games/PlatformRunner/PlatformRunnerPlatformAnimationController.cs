/*
 * Plays a platform's reaction to the character: Push fires one animator trigger and starts a timed
 * puff, Release fires the other; a missing animator or effect just leaves that part out.
 */
using System.Numerics;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.PlatformRunner;

/// <summary>A platform's answer to the character: it dips when landed on and springs back when left, with a puff where the feet came down.</summary>
public sealed class PlatformRunnerPlatformAnimationController : Behaviour
{
    /// <summary>
    /// Carries the landing point from Push to ShowEffect, which takes no arguments.
    /// </summary>
    private Vector3 _effectAt;

    public Animator? Animator { get; set; }

    public string PushTrigger { get; set; } = "push";

    public string ReleaseTrigger { get; set; } = "release";

    public SceneObject? PushEffect { get; set; }

    public float PushEffectDestroyTime { get; set; } = 1f;

    public int PushCount { get; private set; }

    public void Push(Vector3 position)
    {
        PushCount++;
        Animator?.SetTrigger(PushTrigger);
        if (PushEffect is not null)
        {
            _effectAt = position;
            SceneObject.Promise(ShowEffect, PromiseMode.Single);
        }
    }

    public void Release() => Animator?.SetTrigger(ReleaseTrigger);

    private async Promise ShowEffect()
    {
        // As a child of the platform the puff moves along with it; it is placed at the landing
        // point before being activated.
        var effect = SceneObject.Instantiate(PushEffect!, Transform);
        effect.Transform.Position = _effectAt;
        effect.SetActive(true);
        await Timeline.Delay(PushEffectDestroyTime);
        effect.Destroy();
    }
}
