using System.Numerics;
using Galvor.Controls.Layout;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Text;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.PlatformRunner;

/// <summary>
/// The row of the letters to collect at the top of the screen. The letter to collect now stands out;
/// a collected letter flies from its bubble into its slot, which then shows it as done, with a
/// little burst. Letters collected close together fill consecutive slots one after the other: a
/// placement waits for the one before it and is never cut short. The panel slides away at the end.
/// </summary>
public sealed class TaskPanel : Behaviour
{
    private readonly List<TextRenderer> _letters = [];
    private readonly Queue<SceneObject> _placements = new();
    private Tween? _hide;
    private bool _placing;
    private int _currentIndex;
    private SceneObject? _effectToClear;

    public LayoutRect? LayoutRect { get; set; }

    /// <summary>The panel's backing, drawn as nine slices; only its width changes.</summary>
    public SpriteRenderer? Background { get; set; }

    /// <summary>Backing width beyond the letters' own.</summary>
    public float BackgroundStartWidth { get; set; } = 0.8f;

    /// <summary>One letter slot, a text.</summary>
    public TextRenderer? LetterPrefab { get; set; }

    /// <summary>The gap between two letters.</summary>
    public float LettersRange { get; set; } = 0.1f;

    public Color InactiveColor { get; set; } = new(0.62f, 0.64f, 0.72f, 1f);

    public Color ActiveColor { get; set; } = new(0.17f, 0.17f, 0.23f, 1f);

    public Color CompleteColor { get; set; } = new(0.21f, 0.66f, 0.29f, 1f);

    /// <summary>How long the place effect stays.</summary>
    public float CollectPause { get; set; } = 0.6f;

    /// <summary>Flight time of a collected letter into its slot.</summary>
    public float LetterMoveTime { get; set; } = 0.5f;

    public SceneObject? PlaceEffect { get; set; }

    /// <summary>The aligned y position of the hidden panel.</summary>
    public float HideY { get; set; } = 350f;

    public float HideTime { get; set; } = 0.5f;

    /// <summary>Seconds before the letters are laid out, so that their texts have their final geometry.</summary>
    public float SetLettersPositionDelay { get; set; } = 1f;

    /// <summary>The slot of the letter to collect now; the count of slots once all are filled.</summary>
    public int CurrentIndex => _currentIndex;

    public IReadOnlyList<TextRenderer> Letters => _letters;

    /// <summary>Whether the letters have been laid out.</summary>
    public bool LaidOut { get; private set; }

    /// <summary>Whether a collected letter is on its way or waits for its turn.</summary>
    public bool IsPlacing => _placing || _placements.Count > 0;

    public void Init(IReadOnlyList<string> answers)
    {
        ArgumentNullException.ThrowIfNull(answers);
        var template = LetterPrefab ?? throw new InvalidOperationException("PlatformRunner: the task panel has no letter template.");
        for (var i = 0; i < answers.Count; i++)
        {
            var letter = SceneObject.Instantiate(template, Transform);
            letter.SceneObject.SetActive(true);
            letter.Text = answers[i].ToUpperInvariant();
            letter.Color = i == 0 ? ActiveColor : InactiveColor;
            _letters.Add(letter);
        }

        SceneObject.Promise(SetLettersPosition, PromiseMode.Single);
    }

    /// <summary>The x of each letter of the widths given, in a row centred on 0, and the row's whole width.</summary>
    public static float Layout(IReadOnlyList<float> widths, float range, float[] xs)
    {
        ArgumentNullException.ThrowIfNull(widths);
        ArgumentNullException.ThrowIfNull(xs);
        var total = widths.Sum() + (range * Math.Max(widths.Count - 1, 0));
        for (var i = 0; i < widths.Count; i++)
        {
            xs[i] = i == 0 ? (widths[0] / 2f) - (total / 2f) : xs[i - 1] + range + ((widths[i] + widths[i - 1]) / 2f);
        }

        return total;
    }

    /// <summary>A right letter was collected: its bubble's letter flies into the next free slot.</summary>
    public void Progress(PlatformRunnerLetterRewardController reward)
    {
        ArgumentNullException.ThrowIfNull(reward);
        if (_currentIndex + _placements.Count + (_placing ? 1 : 0) >= _letters.Count || reward.LetterGO is not { } letter)
        {
            return;
        }

        // The letter leaves its bubble at once, so that the bubble's removal cannot take it along.
        letter.Transform.SetParent(Transform, worldPositionStays: true);
        _placements.Enqueue(letter);
        if (!_placing)
        {
            SceneObject.Promise(PlaceLetters, PromiseMode.Multiple);
        }
    }

    public void Hide()
    {
        if (LayoutRect is not { } rect)
        {
            return;
        }

        _hide?.Kill();
        var start = rect.AlignPosition;
        _hide = TweenManager.Of(Host).To(() => rect.AlignPosition.Y, y => rect.AlignPosition = start with { Y = y }, HideY, HideTime).SetLink(SceneObject);
    }

    protected override void OnDestroyed() => _hide?.Kill();

    private async Promise SetLettersPosition()
    {
        await Timeline.Delay(SetLettersPositionDelay);
        var widths = _letters.Select(l => l.TextBounds.Size.X).ToList();
        var xs = new float[widths.Count];
        var total = Layout(widths, LettersRange, xs);
        for (var i = 0; i < _letters.Count; i++)
        {
            var local = _letters[i].Transform.LocalPosition;
            _letters[i].Transform.LocalPosition = new Vector3(xs[i], local.Y, 0f);
        }

        if (Background is { } background)
        {
            background.Size = background.Size with { X = (total * 1.25f) + BackgroundStartWidth };
        }

        LaidOut = true;
    }

    private async Promise PlaceLetters()
    {
        _placing = true;
        while (_placements.Count > 0)
        {
            await PlaceLetter(_placements.Dequeue());
        }

        _placing = false;
    }

    private async Promise PlaceLetter(SceneObject letter)
    {
        var slot = _letters[_currentIndex];
        if (!letter.IsDestroyed)
        {
            await letter.Transform.DoLocalMove(slot.Transform.LocalPosition, LetterMoveTime).SetLink(letter).ToPromise();
            letter.Destroy();
        }

        slot.Color = CompleteColor;
        if (PlaceEffect is { } effectTemplate)
        {
            var effect = SceneObject.Instantiate(effectTemplate, Transform);
            effect.Transform.Position = slot.Transform.Position;
            effect.SetActive(true);
            _effectToClear = effect;
            SceneObject.Promise(ClearEffect, PromiseMode.Multiple);
        }

        _currentIndex++;
        if (_currentIndex < _letters.Count)
        {
            _letters[_currentIndex].Color = ActiveColor;
        }
    }

    private async Promise ClearEffect()
    {
        var effect = _effectToClear;
        await Timeline.Delay(CollectPause);
        effect?.Destroy();
    }
}
