/*
 * Removes symbols from play with a shrink, an effect and delayed destruction. SymbolFxDestroy does
 * the whole job, while FxImageCreateAndDestroy only makes an effect and leaves the symbol itself
 * alone. Both pass through Make, which hands its result back in EffectInstance, so that property
 * is cleared before each effect and read right after it. Construct has to run before any effect
 * can appear.
 */
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.SymbolJourney;

/// <summary>
/// Takes symbols away: a symbol shrinks, an effect of its kind appears where it was (the level's
/// sparkle for a right letter, a picture or one swept at the end of play; a puff for a wrong
/// letter), and both are destroyed after their delays.
/// </summary>
public sealed class SymbolJourneyFXManager : Behaviour
{
    /// <summary>
    /// The object comes in as an argument, so one static delegate serves symbols and effects alike.
    /// The check covers an object that was destroyed before its delay ran out.
    /// </summary>
    private static readonly Action<SceneObject> s_destroy = static o =>
    {
        if (!o.IsDestroyed)
        {
            o.Destroy();
        }
    };

    private IInstantiator? _container;
    private SymbolFactory? _symbolFactory;

    public SceneObject? SymbolCorrectCosmos { get; set; }

    public SceneObject? SymbolCorrectUnderwater { get; set; }

    public SceneObject? SymbolIncorrect { get; set; }

    public float SymbolDestroyScaleDuration { get; set; } = 0.2f;

    public Ease SymbolDestroyScaleEase { get; set; } = Ease.InSine;

    public float SymbolDestroyDelay { get; set; } = 0.7f;

    public float EffectDestroyDelay { get; set; } = 2f;

    public float ImageEffectDestroyDelay { get; set; } = 5f;

    /// <summary>The effect made last.</summary>
    public SceneObject? EffectInstance { get; private set; }

    [Inject]
    public void Construct(IInstantiator container, SymbolFactory symbolFactory) => (_container, _symbolFactory) = (container, symbolFactory);

    public void SymbolFxDestroy(Symbol symbol, bool isEnding)
    {
        ArgumentNullException.ThrowIfNull(symbol);
        var manager = TweenManager.Of(Host);
        // The old tweens are killed before the shrink starts, because the shrink runs on the same
        // transform and a later Kill would stop it too.
        _ = manager.Kill(symbol.Transform);
        symbol.SymbolController?.KillTweens();
        symbol.Transform.DoScale(0f, SymbolDestroyScaleDuration).SetEase(SymbolDestroyScaleEase).SetLink(symbol.SceneObject);
        // Make leaves this untouched when it has no template, so without the reset an earlier
        // symbol's effect would be scheduled for destruction again below.
        EffectInstance = null;
        if (isEnding || symbol.IsCorrect || symbol.IsImage)
        {
            InstantiateCorrectEffect(symbol);
        }
        else
        {
            InstantiateIncorrectEffect(symbol);
        }

        // By default the shrink ends at 0.2 seconds, the symbol goes at 0.7 and its effect at 2,
        // so a shorter delay than the shrink would cut it off.
        Timeline.PostDelayed(SymbolDestroyDelay, s_destroy, symbol.SceneObject, false);
        if (EffectInstance is { } effect)
        {
            Timeline.PostDelayed(EffectDestroyDelay, s_destroy, effect, false);
        }

        // The symbol leaves the active list at once, although its object lives on until the delay
        // ends.
        _ = _symbolFactory?.ActiveSymbols.Remove(symbol);
    }

    /// <summary>The effect of a caught picture, which lasts longer.</summary>
    public void FxImageCreateAndDestroy(Symbol symbol)
    {
        EffectInstance = null;
        InstantiateCorrectEffect(symbol);
        if (EffectInstance is { } effect)
        {
            Timeline.PostDelayed(ImageEffectDestroyDelay, s_destroy, effect, false);
        }
    }

    public void InstantiateCorrectEffect(Symbol symbol)
    {
        ArgumentNullException.ThrowIfNull(symbol);
        Make(symbol.Level == SymbolJourneyLevelEnum.Underwater ? SymbolCorrectUnderwater : SymbolCorrectCosmos, symbol);
    }

    public void InstantiateIncorrectEffect(Symbol symbol)
    {
        ArgumentNullException.ThrowIfNull(symbol);
        // A missing template throws here, whereas a missing right-letter template just yields no
        // effect.
        Make(SymbolIncorrect ?? throw new InvalidOperationException("SymbolJourney: the wrong-letter effect is not set."), symbol);
    }

    private void Make(SceneObject? template, Symbol symbol)
    {
        if (template is null || _container is null)
        {
            return;
        }

        // The effect hangs below this manager, not the symbol, so the symbol's shrinking and
        // destruction do not touch it.
        var effect = _container.InstantiateTemplate(template, Transform);
        effect.Transform.Position = symbol.Transform.Position;
        effect.Transform.Rotation = System.Numerics.Quaternion.Identity;
        effect.SetActive(true);
        EffectInstance = effect;
    }
}
