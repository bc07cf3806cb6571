/*
 * Fades a sprite's alpha between 0 and DarkAlpha whenever the background raises its darken or
 * lighten event. Init must run first, since it finds the renderer and subscribes; after that the
 * background's Pause and Resume drive the fades.
 */
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.SymbolJourney;

/// <summary>The veil over the scene that darkens it to half while a caught picture is shown; the picture and the bar's letter draw above it.</summary>
public sealed class SymbolJourneyBackgroundDarken : Behaviour
{
    public const float DarkAlpha = 0.5f;
    public const float FadeSeconds = 0.15f;

    private SymbolJourneyBackground? _background;
    private SpriteRenderer? _spriteRenderer;
    private Tween? _tween;

    public float Alpha => _spriteRenderer?.Color.A ?? 0f;

    public void Init(SymbolJourneyBackground background)
    {
        ArgumentNullException.ThrowIfNull(background);
        // Dropping the former handlers first keeps a second Init from subscribing twice to one
        // background or staying tied to an old one.
        Unsubscribe();
        _background = background;
        _spriteRenderer = GetComponent<SpriteRenderer>();
        background.OnDarkenScreen += HandleDarkenScreen;
        background.OnLightenScreen += HandleLightenScreen;
    }

    public void HandleDarkenScreen() => Fade(DarkAlpha);

    public void HandleLightenScreen() => Fade(0f);

    protected override void OnDestroyed()
    {
        Unsubscribe();
        _tween?.Kill();
    }

    private void Fade(float alpha)
    {
        // A Resume within 0.15 seconds of a Pause would otherwise leave two fades pulling the same
        // alpha, one towards 0.5 and one towards 0.
        _tween?.Kill();
        _tween = _spriteRenderer is { } renderer ? renderer.DoFade(alpha, FadeSeconds).SetLink(SceneObject) : null;
    }

    private void Unsubscribe()
    {
        if (_background is { } background)
        {
            background.OnDarkenScreen -= HandleDarkenScreen;
            background.OnLightenScreen -= HandleLightenScreen;
        }
    }
}
