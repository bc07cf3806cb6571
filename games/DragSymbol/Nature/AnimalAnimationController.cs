/*
 * Waits a random pause and fires the action trigger, over and over from start until the object is
 * destroyed. RightReaction breaks into that loop, fires the happy trigger and starts the loop
 * afresh after a fixed pause.
 */
using Galvor.Core;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.DragSymbol;

/// <summary>An animal on a bank: it does a little something now and then while it waits, and rejoices when told.</summary>
public sealed class AnimalAnimationController : Behaviour
{
    private Animator? _animator;

    public float IdlePauseMin { get; set; } = 2f;

    public float IdlePauseMax { get; set; } = 4f;

    /// <summary>
    /// The default 2 outlasts the 1.5 of the happy clip, so the hops are over before the idle wait
    /// begins again.
    /// </summary>
    public float HappyAnimationPause { get; set; } = 2f;

    public string HappyAnimation { get; set; } = NatureAnimations.Happy;

    public string ActionAnimation { get; set; } = NatureAnimations.Action;

    public void RightReaction()
    {
        // Without this the idle loop could fire its action trigger during the happy hops and cut
        // them short.
        SceneObject.CancelPromise(IdlePromise);
        SceneObject.Promise(RightReactionPromise, PromiseMode.Single);
    }

    protected override void OnStart()
    {
        _animator = SceneObject.GetComponent<Animator>();
        SceneObject.Promise(IdlePromise, PromiseMode.Single);
    }

    private async Promise IdlePromise()
    {
        while (!IsDestroyed)
        {
            await Timeline.Delay(EngineRandom.Range(IdlePauseMin, IdlePauseMax));
            _animator?.SetTrigger(ActionAnimation);
        }
    }

    private async Promise RightReactionPromise()
    {
        _animator?.SetTrigger(HappyAnimation);
        await Timeline.Delay(HappyAnimationPause);
        SceneObject.Promise(IdlePromise, PromiseMode.Single);
    }
}
