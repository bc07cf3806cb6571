/*
 * Moves the panel's own transform to a given position, one slide at a time. AnimateIn and
 * AnimateOut differ only in their ease and share Slide, which returns a promise for the new tween.
 * Construct must have run first, or Config throws.
 */
using System.Numerics;
using EduTumbli.EduGames.Shadows.Configs;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.Shadows.Animators;

/// <summary>Slides the inventory panel, its own object, onto the screen (and off it again).</summary>
public sealed class InventoryPanelAnimator : Behaviour
{
    private ShadowsConfig? _config;
    private Tween? _slide;

    private ShadowsConfig Config => _config ?? throw new InvalidOperationException($"The panel '{Name}' was not injected.");

    [Inject]
    public void Construct(ShadowsConfig config) => _config = config ?? throw new ArgumentNullException(nameof(config));

    public Promise AnimateIn(Vector3 targetPos) => Slide(targetPos, Config.InventorySlideEase);

    public Promise AnimateOut(Vector3 targetPos) => Slide(targetPos, Ease.InBack);

    protected override void OnDestroyed()
    {
        _slide?.Kill();
        base.OnDestroyed();
    }

    private Promise Slide(Vector3 targetPos, Ease ease)
    {
        // Stops a slide still under way, since two tweens would otherwise both write the position;
        // the new one starts from wherever the panel is.
        _slide?.Kill();
        _slide = Transform.DoMove(targetPos, Config.InventorySlideDuration).SetEase(ease).SetLink(SceneObject);
        return _slide.ToPromise();
    }
}
