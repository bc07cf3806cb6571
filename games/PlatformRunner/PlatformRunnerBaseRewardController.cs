using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.PlatformRunner;

/// <summary>
/// A bubble of a stretch. Taken, it bursts: its effect appears where the bubble is, and the bubble
/// goes away a moment later. A bubble without an effect is never taken away. It hides itself when
/// it is made; its factory shows it.
/// </summary>
public abstract class PlatformRunnerBaseRewardController : Behaviour
{
    public Transform? EffectPlace { get; set; }

    public SceneObject? DestroyEffect { get; set; }

    /// <summary>Seconds between the burst and the bubble's removal.</summary>
    public float DestroyTime { get; set; } = 2f;

    /// <summary>Whether the bubble has been taken; with an effect it goes away after <see cref="DestroyTime"/>.</summary>
    public bool Taken { get; private set; }

    public void GetReward()
    {
        // Taken once, with or without an effect: a bubble that stays is not counted again.
        Taken = true;
        if (DestroyEffect is null)
        {
            return;
        }

        var effect = SceneObject.Instantiate(DestroyEffect, Transform);
        effect.Transform.Position = (EffectPlace ?? Transform).Position;
        effect.SetActive(true);
        SceneObject.Promise(WaitAndDestroy, PromiseMode.Single);
    }

    protected virtual void BeforeDestroy()
    {
    }

    protected virtual async Promise WaitAndDestroy()
    {
        BeforeDestroy();
        await Timeline.Delay(DestroyTime);
        SceneObject.Destroy();
    }

    protected override void OnCreated() => SceneObject.SetActive(false);
}
