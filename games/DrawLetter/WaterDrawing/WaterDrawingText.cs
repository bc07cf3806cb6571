/*
 * Drives the word line through a per-character animator. SetText stores the word and the positions
 * of the task letter, and SetColor derives the two letter colours; both must run before Show,
 * which builds the animator from the label and reads those positions and colours. HighlightChars
 * reuses that animator, so it must follow Show. Timings come from the public properties, and
 * UnscaledTime applies to every tween and delay.
 */
using System.Numerics;
using EduTumbli.GameCore.Speech;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Text;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.DrawLetter;

/// <summary>
/// The word under the revealed picture: typed in from the right letter by letter, the task letter
/// in the brush's colour and the rest paler; then the closing phrase, the word spoken, and every
/// letter jumping in turn.
/// </summary>
public sealed class WaterDrawingText : Behaviour
{
    /// <summary>
    /// Positions in the word, also used as character indices in the animator.
    /// </summary>
    private readonly List<int> _letterChars = [];
    private ITaskSpeaker? _taskSpeaker;
    private CharacterTweenAnimator? _textAnimator;
    private Color _defaultColor = Color.White;
    private Color _highlightColor = Color.White;
    private string _letter = "";
    private string _word = "";

    public TextRenderer? Text { get; set; }

    public bool UnscaledTime { get; set; }

    public float HighlightCharDelay { get; set; } = 0.1f;

    public float ShowDelay { get; set; } = 0.3f;

    /// <summary>
    /// Pause after the last jump, before HighlightChars completes; it hides nothing itself.
    /// </summary>
    public float HideDelay { get; set; } = 0.5f;

    public float ShowCharDelay { get; set; } = 0.05f;

    public float HighlightScale { get; set; } = 1.2f;

    public float HighlightJump { get; set; } = 0.5f;

    public float HighlightAllDuration { get; set; } = 0.2f;

    public float HighlightDuration { get; set; } = 0.3f;

    public float DefaultCharSaturation { get; set; } = 0.5f;

    public string Letter => _letter;

    public IReadOnlyList<int> LetterChars => _letterChars;

    public Color DefaultColor => _defaultColor;

    public Color HighlightColor => _highlightColor;

    [Inject]
    public void Inject(ITaskSpeaker taskSpeaker) => _taskSpeaker = taskSpeaker;

    public void SetText(string word, string symbol)
    {
        ArgumentNullException.ThrowIfNull(word);
        ArgumentNullException.ThrowIfNull(symbol);
        _letter = symbol;
        _word = word;
        TextOrThrow().Text = word;
        _letterChars.Clear();
        for (var i = 0; i < word.Length; i++)
        {
            // Only the word's side is upper-cased, so the symbol must be a single capital:
            // "Banana" with "A" gives 1, 3, 5, while "a" or an empty symbol gives none.
            if (char.ToUpperInvariant(word[i]).ToString() == symbol)
            {
                _letterChars.Add(i);
            }
        }
    }

    public void SetColor(Color paint, Color outline)
    {
        // Squaring darkens the mid tones and keeps 0 and 1: 0.5 becomes 0.25.
        _highlightColor = new Color(paint.R * paint.R, paint.G * paint.G, paint.B * paint.B, paint.A * paint.A);
        var s = Math.Clamp(DefaultCharSaturation, 0f, 1f);
        // Blends from white towards the paint by s: with s = 0.5, a channel of 0.2 becomes 0.6.
        _defaultColor = new Color(1f + ((paint.R - 1f) * s), 1f + ((paint.G - 1f) * s), 1f + ((paint.B - 1f) * s), 1f + ((paint.A - 1f) * s));
        TextOrThrow().OutlineColor = outline;
    }

    public async Promise Show()
    {
        SceneObject.SetActive(true);
        _textAnimator?.Dispose();
        _textAnimator = CharacterTweenAnimator.For(TextOrThrow());
        await ShowAsync();
        await Timeline.Delay(ShowDelay, UnscaledTime);
    }

    /// <summary>
    /// The word's speech is not awaited, so the letters jump while it is spoken.
    /// </summary>
    public async Promise HighlightChars()
    {
        await _taskSpeaker!.SayFinish();
        _ = _taskSpeaker.SayWord(_word);
        await TweenAllChars();
        await Timeline.Delay(HideDelay, UnscaledTime);
    }

    protected override void OnCreated() => SceneObject.SetActive(false);

    protected override void OnDestroyed() => _textAnimator?.Dispose();

    private async Promise ShowAsync()
    {
        var animator = _textAnimator!;
        var count = animator.CharacterCount;
        // All letters are made transparent and shifted sideways first, so none is seen in place
        // before its turn.
        for (var i = 0; i < count; i++)
        {
            animator.SetCharColor(i, (_letterChars.Contains(i) ? _highlightColor : _defaultColor).WithAlpha(0f));
            animator.SetCharOffset(i, new Vector3(HighlightJump, 0f, 0f));
        }

        for (var i = 0; i < count; i++)
        {
            _ = animator.DoFadeChar(i, 1f, HighlightDuration).SetUpdate(UnscaledTime);
            _ = animator.DoOffsetChar(i, Vector3.Zero, HighlightDuration).SetUpdate(UnscaledTime);
            // Only the stagger is awaited: the last letter is still moving when this loop ends,
            // and ShowDelay in Show gives it time to settle.
            await Timeline.Delay(ShowCharDelay, UnscaledTime);
        }
    }

    private async Promise TweenAllChars()
    {
        var count = _textAnimator!.CharacterCount;
        for (var i = 0; i < count; i++)
        {
            TweenChar(i, HighlightAllDuration);
            await Timeline.Delay(HighlightCharDelay, UnscaledTime);
        }

        // The last letter still needs its rise and fall, each HighlightAllDuration long; by
        // default three letters take 3 × 0.1 + 0.4 = 0.7 seconds.
        await Timeline.Delay(2f * HighlightAllDuration, UnscaledTime);
    }

    /// <summary>
    /// Append starts a new step and Join runs beside it: grow and rise for d, then shrink and fall
    /// for d.
    /// </summary>
    private void TweenChar(int index, float d)
    {
        var animator = _textAnimator!;
        var sequence = Tween.Sequence().SetUpdate(UnscaledTime);
        sequence.Append(animator.DoScaleChar(index, HighlightScale, d));
        sequence.Join(animator.DoOffsetChar(index, new Vector3(0f, HighlightJump, 0f), d));
        sequence.Append(animator.DoScaleChar(index, 1f, d));
        sequence.Join(animator.DoOffsetChar(index, Vector3.Zero, d).SetEase(Ease.OutCubic));
    }

    private TextRenderer TextOrThrow() => Text ?? throw new InvalidOperationException($"The word line '{SceneObject.Name}' has no label.");
}
