/*
 * Owns the animator of one window and replaces it on each Initialize. The config must be injected
 * before that, because the animator keeps the one it is given, and without it a sun's flight ends
 * at once.
 */
using System.Numerics;
using EduTumbli.EduGames.FindDifference.Animators;
using EduTumbli.EduGames.FindDifference.Configs;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.FindDifference.Controllers;

/// <summary>A window of the bar: its background, its sun and the sun's place; one without all three gets no animation, and its sun lands at once.</summary>
public sealed class SunSlot : Behaviour
{
    private FindDifferenceConfig? _config;
    private SunSlotAnimator? _sunAnimator;

    public SpriteRenderer? BackgroundWindow { get; set; }

    public SpriteRenderer? ForegroundSun { get; set; }

    public Transform? SunPosition { get; set; }

    public bool IsConfigured => BackgroundWindow is not null && ForegroundSun is not null && SunPosition is not null;

    public SunSlotAnimator? Animator => _sunAnimator;

    [Inject]
    public void Construct(FindDifferenceConfig config) => _config = config;

    public void Initialize()
    {
        if (!IsConfigured)
        {
            return;
        }

        // The new animator records the background's current colour as its rest colour, so a window
        // already faded to alpha 0 must get its colour back first.
        _sunAnimator?.ResetSun();
        _sunAnimator?.Dispose();
        _sunAnimator = new SunSlotAnimator(_config, BackgroundWindow, ForegroundSun, SunPosition);
    }

    public async Promise ShowSun(Vector3 startPosition)
    {
        // Without an animator this completes at once, so the progress bar awaiting it still counts
        // the window as filled.
        if (_sunAnimator is { } animator)
        {
            await animator.ShowSun(startPosition);
        }
    }

    public void ResetSun() => _sunAnimator?.ResetSun();

    protected override void OnDestroyed()
    {
        _sunAnimator?.KillAnimation();
        base.OnDestroyed();
    }
}
