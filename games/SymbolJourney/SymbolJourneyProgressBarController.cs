using System.Numerics;
using EduTumbli.EduGames.Shared.Progress;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Particles;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Text;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.SymbolJourney;

/// <summary>
/// The progress bar at the top: a slider with the round's letter that travels from the left end
/// (no catch) to the right end (every catch) as right letters are caught. The intro slides it in
/// and flies the letter to the middle of the screen and back; the outro pulses it and lifts it away.
/// The slider glides along the bar on the shared scroll bar, whose ends stand at
/// <see cref="SliderMinXPosition"/> and <see cref="SliderMaxXPosition"/>.
/// </summary>
public sealed class SymbolJourneyProgressBarController : Behaviour
{
    private Sequence? _introTween;
    private Sequence? _outroTween;
    private Sequence? _outroSecondaryTween;
    private Sequence? _pulse;
    private IReadOnlyList<string> _symbols = [];

    public SceneObject? IntroMask { get; set; }

    /// <summary>The bar's own object, which the intro and outro move in and out.</summary>
    public Transform? Bar { get; set; }

    public ScrollBar? ScrollBar { get; set; }

    public Transform? Slider { get; set; }

    public ParticleSystem? SliderParticleSystem { get; set; }

    public SpriteRenderer? SliderSpriteRenderer { get; set; }

    public TextRenderer? SliderTextField { get; set; }

    public SortingGroup? SliderTextSort { get; set; }

    public float SliderMinXPosition { get; set; } = -4f;

    public float SliderMaxXPosition { get; set; } = 4f;

    public float SliderMoveDuration { get; set; } = 0.5f;

    public float SliderScaleCollect { get; set; } = 1.2f;

    public float SliderScaleOutro { get; set; } = 1.1f;

    /// <summary>The slider's picture on the space level: an undrawn renderer whose loaded sprite the slider takes.</summary>
    public SpriteRenderer? StarPicture { get; set; }

    public Sprite? StarSprite => StarPicture?.Sprite;

    public Vector3 CosmosSpritePosition { get; set; } = new(0f, -0.03f, 0f);

    /// <summary>The slider's picture under water, kept as <see cref="StarPicture"/> is.</summary>
    public SpriteRenderer? BubblePicture { get; set; }

    public Sprite? BubbleSprite => BubblePicture?.Sprite;

    public Vector3 UnderwaterTextLocalPosition { get; set; } = new(0f, -0.07f, 0f);

    public Color UnderwaterTextColor { get; set; } = new(0.9843138f, 0.6901961f, 0.2352941f, 1f);

    public Color UnderwaterOutlineColor { get; set; } = new(0.9490197f, 0.3333333f, 0.1215686f, 1f);

    public float UnderwaterOutlineWidth { get; set; } = 0.4f;

    public Vector3 UnderwaterSpriteScale { get; set; } = new(0.8f, 0.8f, 0.8f);

    /// <summary>Where the bar stands in play, and where the outro takes it (local y of <see cref="Bar"/>).</summary>
    public float ShownY { get; set; } = 4.3f;

    public float LeftY { get; set; } = 7.5f;

    public int CollectedSymbols { get; set; }

    public int SymbolsToCollect { get; private set; }

    public IReadOnlyList<string> Symbols => _symbols;

    public void InitProgressBar(SymbolJourneyLevelEnum level, IReadOnlyList<string> symbols, int symbolsToCollect)
    {
        ArgumentNullException.ThrowIfNull(symbols);
        (_symbols, SymbolsToCollect) = (symbols, symbolsToCollect);
        LevelDependentSetup(level);
        if (SliderTextField is { } text)
        {
            text.Text = symbols.Count > 0 ? symbols[0] : string.Empty;
        }

        if (ScrollBar is { } bar)
        {
            bar.StartValue = 0f;
        }

        if (Slider is { } slider)
        {
            slider.LocalPosition = slider.LocalPosition with { X = SliderMinXPosition };
        }
    }

    public void LevelDependentSetup(SymbolJourneyLevelEnum level)
    {
        var sprite = SliderSpriteRenderer;
        if (level == SymbolJourneyLevelEnum.Space)
        {
            if (sprite is not null)
            {
                sprite.Sprite = StarSprite;
                sprite.Transform.LocalPosition = CosmosSpritePosition;
            }

            return;
        }

        if (sprite is not null)
        {
            sprite.Sprite = BubbleSprite;
            sprite.Transform.LocalScale *= UnderwaterSpriteScale;
        }

        if (SliderTextField is { } text)
        {
            text.Transform.LocalPosition = UnderwaterTextLocalPosition;
            text.Color = UnderwaterTextColor;
            text.OutlineColor = UnderwaterOutlineColor;
            text.OutlineWidth = UnderwaterOutlineWidth;
        }

        if (SliderParticleSystem is { } particles)
        {
            particles.StartColor = new MinMaxColor(new Color(0.75f, 0.93f, 1f), new Color(0.43f, 0.8f, 1f));
        }
    }

    /// <summary>The share of the catches made, as the slider shows it.</summary>
    public float Fraction => SymbolsToCollect <= 0 ? 1f : Math.Clamp(CollectedSymbols / (float)SymbolsToCollect, 0f, 1f);

    /// <summary>One more right letter caught.</summary>
    public void SymbolCollected()
    {
        CollectedSymbols++;
        UpdateProgressBar();
    }

    public void UpdateProgressBar()
    {
        ScrollBar?.SetValue(Fraction);
        if (Slider is not { } slider)
        {
            return;
        }

        _pulse?.Kill();
        var half = SliderMoveDuration / 2f;
        _pulse = TweenManager.Of(Host).Sequence()
            .Append(slider.DoScale(SliderScaleCollect, half))
            .Append(slider.DoScale(1f, half))
            .SetLink(SceneObject);
        SliderParticleSystem?.Play();
    }

    public async Promise ProgressBarIntroAnimation()
    {
        KillTweens();
        var bar = Bar ?? Transform;
        _introTween = TweenManager.Of(Host).Sequence()
            .Append(TweenManager.Of(Host).To(() => bar.LocalPosition.Y, y => bar.LocalPosition = bar.LocalPosition with { Y = y }, ShownY, 0.5f).SetEase(Ease.OutCirc));
        if (SliderTextField is { } text)
        {
            _ = _introTween.Append(SymbolJourneyAnimationHelper.DOMoveToCenterAndBack(text.Transform, Vector3.Zero, 0.5f, 4f, 1.5f, disappear: false));
        }

        _ = _introTween.SetLink(SceneObject);
        await _introTween.ToPromise();
    }

    public void ProgressBarOutroAnimation()
    {
        KillTweens();
        var bar = Bar ?? Transform;
        _outroSecondaryTween = TweenManager.Of(Host).Sequence()
            .Append(bar.DoScale(SliderScaleOutro, 0.3f))
            .Append(bar.DoScale(1f, 0.3f))
            .SetLoops(2);
        _outroTween = TweenManager.Of(Host).Sequence()
            .Append(_outroSecondaryTween)
            .Append(TweenManager.Of(Host).To(() => bar.LocalPosition.Y, y => bar.LocalPosition = bar.LocalPosition with { Y = y }, LeftY, 0.5f).SetEase(Ease.InCirc))
            .SetLink(SceneObject);
    }

    public void DeactivateIntroMask() => IntroMask?.SetActive(false);

    public void KillTweens()
    {
        _introTween?.Kill();
        _outroTween?.Kill();
        _outroSecondaryTween?.Kill();
        (_introTween, _outroTween, _outroSecondaryTween) = (null, null, null);
    }

    protected override void OnDestroyed()
    {
        KillTweens();
        _pulse?.Kill();
    }
}
