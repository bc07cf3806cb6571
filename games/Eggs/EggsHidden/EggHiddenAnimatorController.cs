/*
 * Plays a hidden egg's two motions on its transform. IdleTween starts the endless pulse loop for
 * an egg still waiting; OnCollectingTween flies it through the way points to a basket place and
 * ends when the flight does. The sparkle is switched on before the flight and off after the
 * basket's bounce.
 */
using System.Numerics;
using EduTumbli.EduGames.Eggs.Core.Animations;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.Eggs.EggsHidden;

/// <summary>
/// The motion of a hidden egg: a pulse now and then while it waits, the sparkle and the flight into
/// the basket when it is tapped.
/// </summary>
public sealed class EggHiddenAnimatorController : EggAnimatorController
{
    public List<Transform> OnCollectingWaypointTransforms { get; set; } = [];

    /// <summary>The whole flight, in seconds.</summary>
    public float OnCollectingWaypointDuration { get; set; } = 0.9f;

    public int OnCollectingResolution { get; set; } = 10;

    public Ease OnCollectingEase { get; set; } = Ease.InOutQuad;

    /// <summary>Objects whose effects play when they are switched on.</summary>
    public SceneObject? SmokeBurstInvoker { get; set; }

    public SceneObject? SparkleInvoker { get; set; }

    public float IdleDuration { get; set; } = 0.3f;

    public Vector3 IdleScaleTarget { get; set; } = new(1.12f, 1.12f, 1f);

    public float IdleDelayMin { get; set; } = 1.5f;

    public float IdleDelayMax { get; set; } = 3.5f;

    public Random Random { get; set; } = Random.Shared;

    public void IdleTween()
    {
        KillAll(true);
        SceneObject.Promise(IdleTweenAsync, PromiseMode.Single);
    }

    public async Promise IdleTweenAsync()
    {
        // Taken once before the loop, so each pulse shrinks back to the same size.
        var scale = Transform.LocalScale;
        while (true)
        {
            var pulse = Transform.DoScale(IdleScaleTarget, IdleDuration).SetLink(SceneObject);
            // The way back replaces MainTween, which thus holds the half of the pulse started
            // last.
            _ = pulse.OnComplete(() => MainTween = Transform.DoScale(scale, IdleDuration).SetLink(SceneObject));
            MainTween = pulse;
            // Counted from the pulse's start: a random 0.5 gives 1.5 + 0.5 * 2 = 2.5 seconds, of
            // which the pulse takes 0.6. A delay under twice IdleDuration would start a pulse
            // before the last one is back.
            await Timeline.Delay(IdleDelayMin + (Random.NextSingle() * (IdleDelayMax - IdleDelayMin)));
        }
    }

    public async Promise OnCollectingTween(Transform destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        KillAll(true);
        // Positions are read once, so the curve does not follow a basket that moves later; the
        // place comes last to end it.
        Vector3[] waypoints = [.. OnCollectingWaypointTransforms.Select(t => t.Position), destination.Position];
        await EggHiddenAnimations.OnCollectingAsync(TweenManager.Of(Host), new EggHiddenAnimations.OnCollectingArgs(
            Transform, waypoints, OnCollectingWaypointDuration, OnCollectingResolution, destination.LocalScale, destination.EulerAngles, OnCollectingEase));
    }

    public void OnCollectingParticlesTrigger() => SparkleInvoker?.SetActive(true);

    public void DisableOnCollectingParticles()
    {
        SmokeBurstInvoker?.SetActive(false);
        SparkleInvoker?.SetActive(false);
    }
}
