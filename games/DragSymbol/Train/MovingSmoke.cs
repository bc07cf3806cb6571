/*
 * Flies a puff from where it stands to one wagon, then destroys the puff while the wagon grows in
 * its place. ShowVagon stores the wagon and starts ShowVagonPromise, which waits out each stage in
 * turn.
 */
using System.Numerics;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.DragSymbol;

/// <summary>A puff of the train's smoke that flies to a wagon and leaves the wagon where it bursts.</summary>
public sealed class MovingSmoke : Behaviour
{
    private SceneObject? _wagon;

    public string AppearTriggerName { get; set; } = "Appear";

    public string HideTriggerName { get; set; } = "Hide";

    public float AnimationTimeAppear { get; set; } = 0.5f;

    public float AnimationTimeHide { get; set; } = 0.5f;

    /// <summary>World units a second.</summary>
    public float MovingSmokeSpeed { get; set; } = 20f;

    public void ShowVagon(SceneObject wagon)
    {
        _wagon = wagon;
        // TrainAnimationController copies puffs from an inactive template, so the copy is switched
        // on before its promise starts.
        SceneObject.SetActive(true);
        SceneObject.Promise(ShowVagonPromise, PromiseMode.Single);
    }

    private async Promise ShowVagonPromise()
    {
        var wagon = _wagon!;
        var start = Transform.Position;
        var animator = SceneObject.GetComponent<Animator>();
        animator?.SetTrigger(AppearTriggerName);
        await Timeline.Delay(AnimationTimeAppear);
        var to = wagon.Transform.Position;
        // Dividing distance by speed keeps the pace constant: at 20 units a second, 10 units take
        // half a second.
        await Transform.DoMove(to, Vector3.Distance(start, to) / MovingSmokeSpeed).ToPromise();
        wagon.SetActive(true);
        animator?.SetTrigger(HideTriggerName);
        // Zeroed before the tween starts, so the wagon grows from nothing while the puff hides.
        wagon.Transform.LocalScale = Vector3.Zero;
        _ = wagon.Transform.DoScale(Vector3.One, AnimationTimeHide);
        await Timeline.Delay(AnimationTimeHide);
        SceneObject.Destroy();
    }
}
