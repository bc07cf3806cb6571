/*
 * Runs one walk per spawn. OnSpawned resets the pooled object, picks the direction and calls
 * MoveAndFade, which builds a sequence of move, fade and the first half-swing of the wobble. The
 * sequence's end fires a signal carrying the animal, and OnDespawned then stops the tweens and
 * hides it. Construct must have run before the first spawn.
 */
using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.TapSymbolQuadroPuzzle.TapSymbol;

/// <summary>
/// An animal that walks away from a popped candy: left from the left half of the world, right
/// (mirrored) from the right, wobbling and fading for the walk's length, then back to its pool.
/// </summary>
public sealed class Animal : Behaviour, IPoolable<AnimalInitParameters>
{
    public const int Loops = int.MaxValue;
    public const LoopType LoopEase = LoopType.Yoyo;

    /// <summary>
    /// The endless wobble tweens, started from callbacks and not part of _walk, so they need
    /// killing separately.
    /// </summary>
    private readonly List<Tween> _loopedTweens = [];
    private TapSymbolSettings? _settings;
    private SignalBus? _signalBus;
    private Vector3 _moveDirection;
    private Tween? _walk;

    public SpriteRenderer? SpriteRenderer { get; set; }

    public Vector3 MoveDirection => _moveDirection;

    public bool IsWalking => _walk is { IsActive: true };

    [Inject]
    public void Construct(TapSymbolSettings settings, SignalBus signalBus) => (_settings, _signalBus) = (settings, signalBus);

    public void OnSpawned(AnimalInitParameters parameters)
    {
        // A reused animal still carries the tilt, stretch and zero alpha of its last walk, so each
        // is reset here before the new tweens read their starting values.
        Transform.Position = parameters.Position;
        Transform.Rotation = Quaternion.Identity;
        Transform.LocalScale = Vector3.One;
        // An x of exactly 0 counts as the right half.
        _moveDirection = parameters.Position.X < 0f ? -Vector3.UnitX : Vector3.UnitX;
        if (SpriteRenderer is { } renderer)
        {
            renderer.Sprite = parameters.Sprite;
            renderer.FlipX = _moveDirection.X > 0f;
            renderer.Color = Color.White;
        }

        SceneObject.SetActive(true);
        MoveAndFade();
    }

    public void OnDespawned()
    {
        foreach (var tween in _loopedTweens)
        {
            tween.Kill();
        }

        _loopedTweens.Clear();
        _walk?.Kill();
        _walk = null;
        SceneObject.SetActive(false);
    }

    public void MoveAndFade()
    {
        var settings = _settings ?? throw new InvalidOperationException($"The animal '{Name}' was not injected.");
        var d = settings.AnimalMoveRotateScaleDuration;
        var ease = settings.AnimalMoveRotateScaleEase;
        var sequence = TweenManager.Of(Host).Sequence();
        sequence.Insert(0f, Transform.DoMove(Transform.Position + (_moveDirection * settings.AnimalMoveDistance), settings.AnimalMoveDuration));
        if (SpriteRenderer is { } renderer)
        {
            sequence.Insert(0f, renderer.DoColor(new Color(1f, 1f, 1f, 0f), settings.AnimalMoveDuration));
        }

        // Tilts from 0 to minus the angle in half of d, then swings between minus and plus the
        // angle, taking d each way. With an angle of 10 and d of 1, it reaches -10 after 0.5 and
        // +10 after 1.5.
        sequence.Insert(0f, Transform.DoRotate(new Vector3(0f, 0f, -settings.AnimalMoveRotateAngle), d * 0.5f).SetEase(ease).OnComplete(() =>
            _loopedTweens.Add(Transform.DoRotate(new Vector3(0f, 0f, settings.AnimalMoveRotateAngle), d).SetEase(ease).SetLoops(Loops, LoopEase).SetLink(SceneObject))));
        // The same pattern on the x scale alone: a setting of 0.1 narrows it to 0.9, then swings
        // between 0.9 and 1.1.
        sequence.Insert(0f, Tween.To(() => Transform.LocalScale.X, x => Transform.LocalScale = Transform.LocalScale with { X = x }, 1f - settings.AnimalMoveScale, d * 0.5f).SetEase(ease).OnComplete(() =>
            _loopedTweens.Add(Tween.To(() => Transform.LocalScale.X, x => Transform.LocalScale = Transform.LocalScale with { X = x }, 1f + settings.AnimalMoveScale, d)
                .SetEase(ease).SetLoops(Loops, LoopEase).SetLink(SceneObject))));
        sequence.OnComplete(() => _signalBus!.Fire(new DeactivateAnimalSignal(this)));
        _walk = sequence.SetLink(SceneObject);
    }
}
