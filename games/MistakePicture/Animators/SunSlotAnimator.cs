/*
 * Animates one window's sun and background through sequences held in CurrentSequence, so starting
 * a flight, a fade or a reset first kills the one before. Construction records the background's
 * colour and the sun's scale, then shrinks the sun to zero. ShowSun grows it back while it flies,
 * HideBackgroundWindow fades the background, and ResetSun restores the colour and hides the sun.
 * These three only log and return when a reference is missing.
 */
using System.Numerics;
using EduTumbli.EduGames.MistakePicture.Configs;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.MistakePicture.Animators;

/// <summary>A window's sun: it flies on an arc from a found mistake into its window, growing, and the window's background then fades away.</summary>
public sealed class SunSlotAnimator : BaseAnimator
{
    private readonly SpriteRenderer? _backgroundWindow;
    private readonly SpriteRenderer? _foregroundSun;
    private readonly Transform? _sunPosition;
    private Transform? _sunStartTransform;
    private Color _backOrigColor;
    private Vector3 _originalSunScale;

    public SunSlotAnimator(MistakePictureConfig config, SpriteRenderer? backgroundWindow, SpriteRenderer? foregroundSun, Transform? sunPosition)
        : base(config)
    {
        (_backgroundWindow, _foregroundSun, _sunPosition) = (backgroundWindow, foregroundSun, sunPosition);
        Initialize();
    }

    /// <summary>The arc's middle point: above the straight line by the offset, and bent back against the direction of travel.</summary>
    public static Vector3 CalculateArcControlPoint(Vector3 start, Vector3 target, float offset)
    {
        // With start (0, 0, 0), target (4, 2, 0) and offset 1.5, x is 2 - 1.5 = 0.5 and y is 1 +
        // 1.5 = 2.5. Equal X values take the +offset side.
        var x = ((start.X + target.X) / 2f) + (start.X < target.X ? -offset : offset);
        return new Vector3(x, ((start.Y + target.Y) / 2f) + offset, (start.Z + target.Z) / 2f);
    }

    public void Initialize()
    {
        // Only logs here: construction goes on with missing references, and the later calls check
        // again and return early.
        EnsureConfigured();
        _sunStartTransform = _foregroundSun?.Transform;
        _backOrigColor = _backgroundWindow?.Color ?? Color.White;
        if (_sunStartTransform is { } sun)
        {
            // Read before the scale is zeroed, since ShowSun grows the sun back to this value.
            _originalSunScale = sun.LocalScale;
            sun.LocalScale = Vector3.Zero;
        }
    }

    public bool EnsureConfigured()
    {
        if (_backgroundWindow is null || _foregroundSun is null || _sunPosition is null)
        {
            Log.Error("[SunSlotAnimator] Not configured: one or more required references are null");
            return false;
        }

        return true;
    }

    public Vector3 CalculateArcControlPoint(Vector3 start, Vector3 target) => CalculateArcControlPoint(start, target, Config.SunArcOffset);

    public async Promise ShowSun(Vector3 startPosition)
    {
        if (!EnsureConfigured())
        {
            return;
        }

        var sun = _foregroundSun!.Transform;
        // The sun's resting place is its own position, so it must be read before the sun is moved
        // to the start.
        var target = sun.Position;
        sun.Position = startPosition;
        _foregroundSun.SceneObject.SetActive(true);
        KillAnimation();
        var sequence = Tween.Sequence();
        CurrentSequence = sequence;
        var control = CalculateArcControlPoint(startPosition, target);
        _ = sequence.Append(sun.DoPath([control, target], Config.SunFlyDuration, PathType.CatmullRom, 10).SetEase(Config.SunFlyEase));
        // Join runs the growth beside the flight; with the defaults of 1.4 against 1, the growth
        // goes on for 0.4 after landing and the promise waits for it.
        _ = sequence.Join(sun.DoScale(_originalSunScale, Config.SunScaleDuration).SetEase(Config.SunScaleEase));
        await sequence.SetLink(sun.SceneObject).ToPromise();
    }

    public async Promise HideBackgroundWindow()
    {
        if (!EnsureConfigured())
        {
            return;
        }

        KillAnimation();
        var sequence = Tween.Sequence();
        CurrentSequence = sequence;
        var window = _backgroundWindow!;
        // Fades to the recorded colour with zero alpha, which ResetSun can then undo.
        _ = sequence.Append(window.DoColor(_backOrigColor with { A = 0f }, Config.BackgroundFadeDuration));
        await sequence.SetLink(window.SceneObject).ToPromise();
    }

    public void ResetSun()
    {
        if (!EnsureConfigured())
        {
            return;
        }

        KillAnimation();
        _backgroundWindow!.Color = _backOrigColor;
        _foregroundSun!.SceneObject.SetActive(false);
    }
}
