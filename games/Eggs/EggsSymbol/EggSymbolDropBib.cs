/*
 * Lets the player hear the hen's letter by tapping her bib. A tap resets the scale and starts
 * Punch, which runs the scale tween and waits for the speaker. One flag, _isSpeaking, blocks
 * further taps both during speech and while the behaviour is disabled.
 */
using System.Numerics;
using EduTumbli.GameCore.Speech;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Text;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.Eggs.EggsSymbol;

/// <summary>
/// The hen's bib: a tap says its letter and gives the bib a little punch. Taps while it speaks, or
/// while the bib is switched off, do nothing.
/// </summary>
public sealed class EggSymbolDropBib : Behaviour, IPointerClickHandler
{
    private Vector3 _initialScale = Vector3.One;
    private bool _isSpeaking;
    private ITaskSpeaker? _taskSpeaker;

    public TextRenderer? Text { get; set; }

    public Transform? PunchTarget { get; set; }

    public Vector3 PunchStrength { get; set; } = new(0.05f, 0.05f, 0f);

    public float PunchDuration { get; set; } = 0.3f;

    public float PunchElasticity { get; set; } = 1f;

    public int PunchVibrato { get; set; } = 10;

    public Ease PunchEase { get; set; } = Ease.InOutSine;

    public bool IsSpeaking => _isSpeaking;

    [Inject]
    public void Construct(ITaskSpeaker taskSpeaker) => _taskSpeaker = taskSpeaker;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (_isSpeaking)
        {
            return;
        }

        // The tween may outlast the speech, so a new punch must start from the resting scale or
        // the bib would drift in size.
        Target.LocalScale = _initialScale;
        SceneObject.Promise(Punch, PromiseMode.Single);
    }

    /// <summary>
    /// Remembers the resting scale, so PunchTarget's scale must not be mid-tween here.
    /// </summary>
    protected override void OnCreated() => _initialScale = Target.LocalScale;

    protected override void OnEnabled() => _isSpeaking = false;

    protected override void OnDisabled()
    {
        SceneObject.CancelPromise(Punch);
        Target.LocalScale = _initialScale;
        // Keeps taps blocked until OnEnabled clears it, so IsSpeaking also reads true while
        // disabled.
        _isSpeaking = true;
    }

    private Transform Target => PunchTarget ?? Transform;

    private async Promise Punch()
    {
        _isSpeaking = true;
        var target = Target;
        TweenManager.Of(Host).Kill(target);
        _ = target.DoPunchScale(PunchStrength, PunchDuration, PunchVibrato, PunchElasticity).SetEase(PunchEase).SetLink(SceneObject);
        // Only the speech is awaited, not the tween; without a text it passes an empty string.
        await _taskSpeaker!.SayLetter(Text?.Text ?? string.Empty);
        _isSpeaking = false;
    }
}
