/*
 * Drives one window's sun through an animator that the first Initialize call makes and later calls
 * only reset. Until then showing, hiding and resetting do nothing, and HasAnimator lets the bar
 * skip such a slot when it resets.
 */
using System.Numerics;
using EduTumbli.EduGames.MistakePicture.Animators;
using EduTumbli.EduGames.MistakePicture.Configs;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.MistakePicture.Controllers;

/// <summary>A window of the sun bar: an empty window, and the sun that flies into it for a found mistake.</summary>
public sealed class SunSlot : Behaviour
{
    private MistakePictureConfig? _config;
    private SunSlotAnimator? _sunAnimator;

    public SpriteRenderer? BackgroundWindow { get; set; }

    public SpriteRenderer? ForegroundSun { get; set; }

    public Transform? SunPosition { get; set; }

    public bool HasAnimator => _sunAnimator is not null;

    [Inject]
    public void Construct(MistakePictureConfig config) => _config = config;

    public void Initialize()
    {
        if (_sunAnimator is { } animator)
        {
            animator.ResetSun();
            return;
        }

        // The renderers and the sun's place are handed over only here, so they must be set before
        // the first Initialize; setting the properties later does not reach the animator.
        _sunAnimator = new SunSlotAnimator(_config ?? new MistakePictureConfig(), BackgroundWindow, ForegroundSun, SunPosition);
    }

    public Promise ShowSun(Vector3 startPosition) => _sunAnimator?.ShowSun(startPosition) ?? Done();

    public Promise HideBackgroundWindow() => _sunAnimator?.HideBackgroundWindow() ?? Done();

    public void ResetSun() => _sunAnimator?.ResetSun();

    protected override void OnDestroyed()
    {
        _sunAnimator?.KillAnimation();
        base.OnDestroyed();
    }

    private static Promise Done()
    {
        // Completed before it is returned, so awaiting a slot that has no animator continues
        // instead of waiting for ever.
        var done = new Promise();
        done.SetResult();
        return done;
    }
}
