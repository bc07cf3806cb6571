/*
 * Animates a word character by character and starts its sounds alongside. SetContentUnits comes
 * first: it writes the text, invisible, and records which positions belong to the highlighted
 * part. Present then runs show-in, letter jumps, whole-word ripple and optional fade-out in that
 * order, each step timed by Wait rather than by the tweens' own completion. Every run obtains a
 * character animator through CreateTextTween, which remembers it in a set until DisposeTweens
 * releases it at the end of the run or when the object is destroyed.
 */
using System.Numerics;
using System.Text;
using EduTumbli.GameCore.AudioMap;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Text;
using Tumbli.Engine.Tweening;

namespace EduTumbli.GameCore.TextHighlight;

/// <summary>
/// Presents a word with its task letter standing out, on the text of the same object: the
/// characters slide and fade in one after the other, every copy of the letter jumps while its
/// sound plays, then the whole word ripples while it is spoken, and the text may fade out again.
/// The voice is started, not awaited, so the animation keeps its own timing.
/// </summary>
public sealed partial class TextCharacterHighlight : Behaviour
{
    private readonly StringBuilder _stringBuilder = new();
    /// <summary>
    /// These positions in the plain word also serve as the animator's character indices, so the
    /// word has to be laid out with one character for each char.
    /// </summary>
    private readonly List<int> _highlightIndices = [];
    private TextRenderer? _text;
    private readonly HashSet<CharacterTweenAnimator> _tweens = [];
    private string _word = string.Empty;
    private string _subunit = string.Empty;
    /// <summary>
    /// Without the service the sounds are skipped and the animation keeps the same timing.
    /// </summary>
    private AudioMapService? _audioMap;

    /// <summary>The positions of the highlighted letter in the word.</summary>
    public IReadOnlyList<int> HighlightIndices => _highlightIndices;

    public bool HasHighlightChars => _highlightIndices.Count > 0;

    [Inject]
    public void Inject(AudioMapService audioMap) => _audioMap = audioMap;

    /// <summary>
    /// Null counts as empty. An empty subunit highlights nothing, and Present then leaves out the
    /// letter jumps and their sound.
    /// </summary>
    public void SetContentUnits(string word, string subunit)
    {
        _word = word ?? string.Empty;
        _subunit = subunit ?? string.Empty;
        SetText(_word, _subunit);
    }

    public async Promise Present(bool autoHide)
    {
        var animator = CreateTextTween();
        await ShowAsync(animator);
        await Wait(ShowDelay);
        if (HasHighlightChars)
        {
            await TweenHighlightChars(animator);
            await Wait(HighlightDelay);
        }

        await TweenAllChars(animator);
        await Wait(HideDelay);
        if (autoHide)
        {
            await HideAsync(animator);
            await Wait(DisposeDelay);
        }

        DisposeTweens();
    }

    /// <summary>
    /// Fades out a text that was left standing, for example after Present(false), with an animator
    /// of its own.
    /// </summary>
    public async Promise HideAsync()
    {
        var animator = CreateTextTween();
        await HideAsync(animator);
        await Wait(DisposeDelay);
        DisposeTweens();
    }

    protected override void OnCreated() => _text = GetComponent<TextRenderer>();

    protected override void OnDestroyed() => DisposeTweens();

    /// <summary>Shows the text invisible, and notes where the substring stands in it (case-sensitive, without overlaps).</summary>
    private void SetText(string text, string substring)
    {
        _stringBuilder.Clear();
        _highlightIndices.Clear();
        var i = 0;
        while (i < text.Length)
        {
            // The length check matters: an empty substring would compare equal while moving i by
            // 0, and the loop would never end. For "banana" and "an" the matches at 1 and 3 give
            // the indices 1, 2, 3, 4; for "aaa" and "aa" only 0, 1.
            if (substring.Length > 0 && string.CompareOrdinal(text, i, substring, 0, substring.Length) == 0)
            {
                _stringBuilder.Append(substring);
                _highlightIndices.AddRange(Enumerable.Range(i, substring.Length));
                i += substring.Length;
            }
            else
            {
                _stringBuilder.Append(text[i]);
                i++;
            }
        }

        if (Text() is { } renderer)
        {
            renderer.Text = _stringBuilder.ToString();
            renderer.Color = DefaultColor with { A = 0f };
        }
    }

    private CharacterTweenAnimator CreateTextTween()
    {
        var animator = CharacterTweenAnimator.For(Text() ?? throw new InvalidOperationException($"{SceneObject.Name} has no text to highlight."));
        _tweens.Add(animator);
        return animator;
    }

    private async Promise ShowAsync(CharacterTweenAnimator animator)
    {
        // All characters are made transparent and shifted before the first fade starts, so that
        // none shows at its final place ahead of its turn.
        for (var i = 0; i < animator.CharacterCount; i++)
        {
            animator.SetCharColor(i, (_highlightIndices.Contains(i) ? HighlightColor : DefaultColor) with { A = 0f });
            animator.SetCharOffset(i, new Vector2(HighlightJump, 0f));
        }

        for (var i = 0; i < animator.CharacterCount; i++)
        {
            // The tweens are not awaited, so neighbours overlap: with the default values a
            // character starts every 0.05 while each fade lasts 0.3. The method returns before the
            // last fades end.
            _ = animator.DoFadeChar(i, 1f, HighlightDuration).SetUpdate(UnscaledTime);
            _ = animator.DoOffsetChar(i, Vector2.Zero, HighlightDuration).SetUpdate(UnscaledTime);
            await Wait(ShowCharDelay);
        }
    }

    private async Promise HideAsync(CharacterTweenAnimator animator)
    {
        for (var i = 0; i < animator.CharacterCount; i++)
        {
            _ = animator.DoFadeChar(i, 0f, HighlightDuration).SetUpdate(UnscaledTime);
            await Wait(ShowCharDelay);
        }
    }

    /// <summary>One jump of one character: up and larger, then back with an out-cubic landing.</summary>
    private void TweenChar(CharacterTweenAnimator animator, int index, float duration)
    {
        // Append opens a new step and Join runs beside it, which gives two steps of the given
        // duration and a total of twice that.
        var jump = TweenManager.Of(Host).Sequence();
        jump.Append(animator.DoScaleChar(index, HighlightScale, duration));
        jump.Join(animator.DoOffsetChar(index, new Vector2(0f, HighlightJump), duration));
        jump.Append(animator.DoScaleChar(index, 1f, duration));
        jump.Join(animator.DoOffsetChar(index, Vector2.Zero, duration).SetEase(Ease.OutCubic));
        jump.SetTarget(Text()).SetUpdate(UnscaledTime);
    }

    private async Promise TweenHighlightChars(CharacterTweenAnimator animator)
    {
        _audioMap?.PlayCharacter(_subunit).Forget();
        foreach (var index in _highlightIndices)
        {
            TweenChar(animator, index, HighlightDuration);
        }

        // The jumps all start together, so one jump's length, up and down, covers them all.
        await Wait(2f * HighlightDuration);
    }

    private async Promise TweenAllChars(CharacterTweenAnimator animator)
    {
        // The word is looked up in lower case, whereas the subunit's sound is requested exactly as
        // it was set.
        _audioMap?.TryPlayWord(_word.ToLowerInvariant()).Forget();
        for (var i = 0; i < animator.CharacterCount; i++)
        {
            TweenChar(animator, i, HighlightAllDuration);
            await Wait(HighlightCharDelay);
        }

        // Lets the last character's jump finish. With the default values a four-letter word takes
        // 4 * 0.1 + 2 * 0.2 = 0.8.
        await Wait(2f * HighlightAllDuration);
    }

    private void DisposeTweens()
    {
        foreach (var animator in _tweens)
        {
            animator.Dispose();
        }

        _tweens.Clear();
    }

    private Promise Wait(float seconds) => Timeline.Delay(seconds, UnscaledTime);

    private TextRenderer? Text() => _text ??= GetComponent<TextRenderer>();
}
