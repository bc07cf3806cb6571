using System.Numerics;
using System.Text;
using EduTumbli.GameCore.Speech;
using Galvor.Core;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Text;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.PuzzleClassic;

/// <summary>A theme's colours of the final word: the glyphs' outline, the letters and the round's letter.</summary>
public sealed class PuzzleTextColor(string type, Color outlineColor, Color mainColor, Color accentColor)
{
    public string Type { get; } = type;

    public Color OutlineColor { get; } = outlineColor;

    public Color MainColor { get; } = mainColor;

    public Color AccentColor { get; } = accentColor;
}

/// <summary>
/// The word under the finished picture: the round's letter in the theme's accent colour, the others
/// in its main colour. Shown, it is spoken while it appears, then each letter in turn grows and
/// shrinks back.
/// </summary>
public sealed class FinalWordController : Behaviour
{
    public const string FirstCharFormat = "<size={0}%><color={1}>{2}";
    public const string ColorFormat = "<color={0}>";

    private IReadOnlyList<PuzzleTextColor> _colors = [];
    private ITaskSpeaker? _taskSpeaker;
    private string _word = string.Empty;
    private PuzzleTextColor? _color;
    private int _currIndex;
    private string _letter = string.Empty;

    public TextRenderer? Text { get; set; }

    public int AnimateSizeMaxPercent { get; set; } = 120;

    public int SizeDefaultPercent { get; set; } = 100;

    public float LetterScaleDuration { get; set; } = 0.3f;

    public Ease LetterScaleEase { get; set; } = Ease.OutCubic;

    public float AppearDuration { get; set; } = 0.5f;

    /// <summary>The size of the letter being animated, percent.</summary>
    public int Size { get; private set; }

    public int GetSize() => Size;

    public void SetSize(int size) => Size = size;

    public string Word => _word;

    [Inject]
    public void Construct(IReadOnlyList<PuzzleTextColor> colors, ITaskSpeaker taskSpeaker) => (_colors, _taskSpeaker) = (colors, taskSpeaker);

    /// <exception cref="InvalidOperationException">The theme has no colours.</exception>
    public void Init(string letter, string word, string theme)
    {
        _letter = letter ?? string.Empty;
        _color = _colors.FirstOrDefault(c => string.Equals(c.Type, theme, StringComparison.Ordinal))
            ?? throw new InvalidOperationException($"PuzzleClassic: the theme \"{theme}\" has no colours for the word.");
        _word = word ?? string.Empty;
        var text = RequiredText();
        text.RichText = true;
        text.OutlineColor = _color.OutlineColor;
        text.Color = _color.MainColor;
        text.Text = GetColoredText();
    }

    /// <summary>The word with every occurrence of the round's letter in the accent colour, the rest in the main colour.</summary>
    public string GetColoredText()
    {
        var color = _color ?? throw new InvalidOperationException("The final word has no colours yet.");
        if (_letter.Length == 0)
        {
            return _word;
        }

        var accent = string.Format(null, ColorFormat, color.AccentColor.ToRGBHex()) + _letter + string.Format(null, ColorFormat, color.MainColor.ToRGBHex());
        return _word.Replace(_letter, accent, StringComparison.Ordinal);
    }

    public async Promise Show()
    {
        SetTextInitialColor();
        _taskSpeaker?.SayFinishWithWord(_word).Forget();
        SceneObject.SetActive(true);
        Transform.LocalScale = Vector3.Zero;
        await Transform.DoScale(Vector3.One, AppearDuration).SetEase(Ease.OutBack).SetLink(SceneObject).ToPromise();
        await AnimateText();
    }

    public void SetTextInitialColor() => RequiredText().Text = Build(-1);

    public async Promise AnimateText()
    {
        for (var i = 0; i < _word.Length; i++)
        {
            _currIndex = i;
            Size = SizeDefaultPercent;
            await Tween.To(() => Size, v => { Size = v; AnimateStringText(); }, AnimateSizeMaxPercent, LetterScaleDuration / 2f).SetEase(LetterScaleEase).SetLink(SceneObject).ToPromise();
            await Tween.To(() => Size, v => { Size = v; AnimateStringText(); }, SizeDefaultPercent, LetterScaleDuration / 2f).SetEase(LetterScaleEase).SetLink(SceneObject).ToPromise();
        }
    }

    public void AnimateStringText() => RequiredText().Text = Build(_currIndex);

    /// <summary>The word letter by letter, each with its size and colour; the letter at <paramref name="animated"/> takes the current size.</summary>
    public string Build(int animated)
    {
        var color = _color ?? throw new InvalidOperationException("The final word has no colours yet.");
        var first = _letter.Length > 0 ? _letter[0] : '\0';
        var text = new StringBuilder();
        for (var i = 0; i < _word.Length; i++)
        {
            var c = _word[i];
            var size = i == animated ? Size : SizeDefaultPercent;
            text.AppendFormat(null, FirstCharFormat, size, (c == first ? color.AccentColor : color.MainColor).ToRGBHex(), c);
        }

        return text.ToString();
    }

    private TextRenderer RequiredText() => Text ?? throw new InvalidOperationException("The final word has no text.");
}
