/*
 * Runs the can's sound button through its life: Init hides it and stores the letter, Appear grows
 * it and then opens it to taps, and Disappear closes it and shrinks it away. Construct has to run
 * before Appear or a tap, since both use the injected services unchecked. Scaling is done on View,
 * and SetClickable keeps the flag and the collider in step.
 */
using System.Numerics;
using EduTumbli.GameCore.Speech;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.TapSymbolQuadroPuzzle.TapSymbol;

/// <summary>The button on the can that says the round's letter: it grows in during the intro, punches on every tap and shrinks away at the end.</summary>
public sealed class TapSymbolSoundButton : Behaviour, IPointerClickHandler
{
    private readonly float _introPunch = 0.1f;
    private readonly float _introPunchDuration = 0.25f;
    private readonly int _introPunchVibrato = 5;
    private readonly float _onTouchPunch = 0.05f;
    private readonly float _onTouchPunchDuration = 0.25f;
    private readonly int _onTouchPunchVibrato = 3;
    private ITaskSpeaker? _taskSpeaker;
    private SignalBus? _signalBus;
    private string _correctLetter = string.Empty;
    private Tween? _punchTween;
    private bool _clickable;

    public Transform? ViewTransform { get; set; }

    public Collider2D? Collider { get; set; }

    public bool IsClickable => _clickable;

    /// <summary>How many taps it has answered.</summary>
    public int Taps { get; private set; }

    [Inject]
    public void Construct(ITaskSpeaker taskSpeaker, SignalBus signalBus) => (_taskSpeaker, _signalBus) = (taskSpeaker, signalBus);

    public void Init(string correctLetter)
    {
        _correctLetter = correctLetter;
        View.LocalScale = Vector3.Zero;
        SetClickable(false);
    }

    /// <summary>
    /// With a duration of 1, the signal fires at 0.5, the growth ends at 1 and the punch at 1.25;
    /// only then are taps taken.
    /// </summary>
    public async Promise Appear(float duration)
    {
        var sequence = TweenManager.Of(Host).Sequence();
        _ = sequence.Append(View.DoScale(1f, duration));
        _ = sequence.Append(View.DoPunchScale(new Vector3(_introPunch, _introPunch, _introPunch), _introPunchDuration, _introPunchVibrato, 1f));
        _ = sequence.InsertCallback(duration * 0.5f, () => _signalBus!.Fire(new IntroSoundButtonCompletedSignal()));
        await sequence.SetLink(SceneObject).ToPromise();
        SetClickable(true);
    }

    public void Disappear(float duration)
    {
        SetClickable(false);
        // A punch still running would work on the same scale as the shrink.
        _punchTween?.Kill();
        View.DoScale(0f, duration).SetLink(SceneObject);
    }

    public void Punch()
    {
        if (_punchTween is not null)
        {
            _punchTween.Kill();
            // A punch killed midway leaves the scale off 1, and the next one would start from
            // there. The field also keeps finished tweens, so every punch after the first resets
            // the scale.
            View.LocalScale = Vector3.One;
        }

        _punchTween = View.DoPunchScale(new Vector3(_onTouchPunch, _onTouchPunch, _onTouchPunch), _onTouchPunchDuration, _onTouchPunchVibrato, 1f).SetLink(SceneObject);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!_clickable)
        {
            return;
        }

        Taps++;
        // Not awaited: the punch starts at once, while the letter is being said.
        _ = _taskSpeaker!.SayLetter(_correctLetter);
        Punch();
    }

    private Transform View => ViewTransform ?? Transform;

    private void SetClickable(bool value)
    {
        _clickable = value;
        if (Collider is { } collider)
        {
            collider.Enabled = value;
        }
    }
}
