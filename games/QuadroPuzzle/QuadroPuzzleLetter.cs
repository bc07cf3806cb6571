/*
 * Says the round's letter when it is tapped, if two flags allow it: the manager opens and closes
 * the letter through SetIsActive, and the letter counts itself busy from the start of a click
 * until its speech has ended. Init puts the letter in the text, and that same text is later handed
 * to the speaker.
 */
using System.Numerics;
using EduTumbli.GameCore.Speech;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Text;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.TapSymbolQuadroPuzzle.QuadroPuzzle;

/// <summary>The round's letter beside the picture: once the child has turned a quarter, a tap says it; taps while it speaks are ignored.</summary>
public sealed class QuadroPuzzleLetter : Behaviour, IPointerClickHandler
{
    private ITaskSpeaker? _taskSpeaker;
    private QuadroPuzzleSettings? _settings;
    private bool _isActive;
    private bool _isPronouncing;

    public TextRenderer? Text { get; set; }

    public bool IsActive => _isActive;

    /// <summary>How many times a tap has made it speak.</summary>
    public int Pronounced { get; private set; }

    [Inject]
    public void Construct(ITaskSpeaker taskSpeaker, QuadroPuzzleSettings settings) => (_taskSpeaker, _settings) = (taskSpeaker, settings);

    public void Init(string letter)
    {
        if (Text is { } text)
        {
            text.Text = letter;
        }
    }

    public void SetIsActive(bool value) => _isActive = value;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (_isActive && !_isPronouncing)
        {
            SceneObject.Promise(OnClickAsync, PromiseMode.Single);
        }
    }

    public async Promise OnClickAsync()
    {
        var settings = _settings!;
        // Set before the await, so that a tap during the speech finds the letter busy in
        // OnPointerClick.
        _isPronouncing = true;
        Pronounced++;
        var punch = settings.LetterPunchScale;
        // The punch is not awaited: it runs beside the speech, whose end decides when taps count
        // again.
        _ = Transform.DoPunchScale(new Vector3(punch, punch, punch), settings.LetterPunchDuration, settings.LetterPunchVibrato, 1f).SetLink(SceneObject);
        await _taskSpeaker!.SayLetter(Text?.Text ?? string.Empty);
        _isPronouncing = false;
    }
}
