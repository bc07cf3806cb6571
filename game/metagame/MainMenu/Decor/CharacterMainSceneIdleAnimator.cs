/*
 * Fires two animator triggers at random intervals from two independent loops on the scene object.
 * Both share the Loop method and differ only in pause range and trigger name. OnEnabled starts
 * them and OnDisabled cancels them by the same method references.
 */
using Galvor.Core;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;

namespace EduTumbli.MetaGame.MainMenu;

/// <summary>A menu character's life: it blinks and changes its expression at random moments, two loops that run while it is enabled.</summary>
public sealed class CharacterMainSceneIdleAnimator : Behaviour
{
    private string _blinkTrigger = "Blink";
    private string _switchEmoteTrigger = "SwitchEmote";
    private RangeFloat _blinkRandomFloat = new(2f, 5f);
    private RangeFloat _emoteRandomFloat = new(4f, 8f);
    private Animator? _animator;

    public string BlinkTrigger
    {
        get => _blinkTrigger;
        set => _blinkTrigger = value;
    }

    public string SwitchEmoteTrigger
    {
        get => _switchEmoteTrigger;
        set => _switchEmoteTrigger = value;
    }

    public RangeFloat BlinkRandomFloat
    {
        get => _blinkRandomFloat;
        set => _blinkRandomFloat = value;
    }

    public RangeFloat EmoteRandomFloat
    {
        get => _emoteRandomFloat;
        set => _emoteRandomFloat = value;
    }

    protected override void OnCreated() => _animator = GetComponent<Animator>();

    protected override void OnEnabled()
    {
        SceneObject.Promise(BlinkLoop, PromiseMode.Single);
        SceneObject.Promise(EmoteLoop, PromiseMode.Single);
    }

    protected override void OnDisabled()
    {
        SceneObject.CancelPromise(BlinkLoop);
        SceneObject.CancelPromise(EmoteLoop);
    }

    /// <summary>
    /// The range and trigger are read once, when the loop starts, so a value assigned later counts
    /// only after the object is enabled again.
    /// </summary>
    private Promise BlinkLoop() => Loop(_blinkRandomFloat, _blinkTrigger);

    private Promise EmoteLoop() => Loop(_emoteRandomFloat, _switchEmoteTrigger);

    private async Promise Loop(RangeFloat pause, string trigger)
    {
        while (true)
        {
            // The pause comes first, so nothing fires at the moment of enabling, and its length is
            // drawn anew each round. A missing animator skips the trigger and is looked up again
            // next round.
            await Timeline.Delay(pause.Random());
            (_animator ??= GetComponent<Animator>())?.SetTrigger(trigger);
        }
    }
}
