using System.Numerics;
using EduTumbli.EduGames.FindDifference.Configs;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.FindDifference.Animators;

/// <summary>
/// A window of the bar: its sun waits at its resting place at scale zero, flies on an arc from a
/// find into the window while it grows, and the window's background then fades away.
/// </summary>
public sealed class SunSlotAnimator : BaseAnimator
{
    private readonly SpriteRenderer? _backgroundWindow;
    private readonly SpriteRenderer? _foregroundSun;
    private readonly Transform? _sunPosition;
    private Color _backOrigColor;
    private Vector3 _originalSunScale;

    public SunSlotAnimator(FindDifferenceConfig? config, SpriteRenderer? backgroundWindow, SpriteRenderer? foregroundSun, Transform? sunPosition)
        : base(config)
    {
        (_backgroundWindow, _foregroundSun, _sunPosition) = (backgroundWindow, foregroundSun, sunPosition);
        Initialize();
    }

    public bool IsConfigured => _backgroundWindow is not null && _foregroundSun is not null && _sunPosition is not null;

    public Vector3 OriginalSunScale => _originalSunScale;

    public void Initialize()
    {
        if (!IsConfigured)
        {
            return;
        }

        _backOrigColor = _backgroundWindow!.Color;
        _originalSunScale = _foregroundSun!.Transform.LocalScale;
        _foregroundSun.Transform.LocalScale = Vector3.Zero;
    }

    /// <summary>The flight from <paramref name="startPosition"/> (world) to the sun's resting place, then the window's fade; at once when the window is not configured.</summary>
    public Promise ShowSun(Vector3 startPosition)
    {
        if (!IsConfigured || Config is not { } config)
        {
            return Done();
        }

        var sun = _foregroundSun!.Transform;
        var target = sun.Position;
        sun.Position = startPosition;
        sun.LocalScale = Vector3.Zero;
        sun.SceneObject.SetActive(true);
        var sequence = NewSequence();
        var control = CalculateArcControlPoint(startPosition, target);
        sequence.Append(sun.DoPath([control, target], config.SunFlyDuration, PathType.CatmullRom, 10).SetEase(config.SunFlyEase));
        sequence.Join(sun.DoScale(_originalSunScale, config.SunScaleDuration).SetEase(config.SunScaleEase));
        sequence.Append(_backgroundWindow!.DoColor(_backOrigColor with { A = 0f }, config.BackgroundFadeDuration));
        sequence.SetLink(sun.SceneObject);
        return sequence.ToPromise();
    }

    public void ResetSun()
    {
        if (!IsConfigured)
        {
            return;
        }

        KillAnimation();
        _backgroundWindow!.Color = _backOrigColor;
        _foregroundSun!.SceneObject.SetActive(false);
    }

    public void ShowSunInstant()
    {
        if (!IsConfigured)
        {
            return;
        }

        KillAnimation();
        var sun = _foregroundSun!.Transform;
        sun.LocalScale = _originalSunScale;
        sun.Position = _sunPosition!.Position;
        _backgroundWindow!.Color = _backOrigColor with { A = 0f };
        sun.SceneObject.SetActive(true);
    }

    /// <summary>The middle of the way, moved aside: to the left for a start left of the world's middle, else to the right.</summary>
    public Vector3 CalculateArcControlPoint(Vector3 startPosition, Vector3 targetPosition)
    {
        var offset = Config?.SunArcOffset ?? 0f;
        var middle = (startPosition + targetPosition) * 0.5f;
        return middle with { X = middle.X + (startPosition.X < 0f ? -offset : offset) };
    }

    private static Promise Done()
    {
        var done = new Promise();
        done.SetResult();
        return done;
    }
}
