using System.Numerics;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Particles;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Text;
using Tumbli.Engine.Tweening;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.TapSymbolQuadroPuzzle.TapSymbol;

/// <summary>
/// A falling candy, with or without the round's letter. Its place is counted in layout units from
/// its parent, the candy area's bottom-left corner; it falls at the game speed until it has left the
/// area's bottom edge, and a tap tells whether it bore the letter. Once tapped with the letter it
/// belongs to its flight into the can: only the flight's end takes it off the field, never its fall.
/// </summary>
public sealed class Candy : Behaviour, IPoolable<CandyInitParameters>, IPointerClickHandler, IUpdate
{
    public const float OutOfScreenAdditionalOffset = 40f;
    public const float LayoutUnitsPerWorldUnit = 100f;

    private TapSymbolSettings? _settings;
    private SignalBus? _signalBus;
    private TapSymbolSoundService? _soundService;
    private TapSymbolTimeService? _timeService;
    private Vector3 _initialViewScale = Vector3.One;
    private Vector2 _alignPosition;
    private bool _isActive;
    private bool _isFlying;
    private bool _interactive;
    private float _speed;
    private Tween? _sequence;
    private bool _hasLetter;

    public Transform? ViewTransform { get; set; }

    public Collider2D? Collider { get; set; }

    public ParticleSystem? CorrectParticles { get; set; }

    public ParticleSystem? CorrectPathParticles { get; set; }

    public SpriteRenderer? CandyImage { get; set; }

    public TextRenderer? LetterText { get; set; }

    /// <summary>The candy's height in layout units.</summary>
    public float LayoutHeight { get; set; } = 180f;

    public Sprite? Sprite => CandyImage?.Sprite;

    public Quaternion ViewRotation => ViewTransform?.Rotation ?? Quaternion.Identity;

    public bool HasLetter => _hasLetter;

    public float LayoutRectSizeYWithOffset => LayoutHeight + OutOfScreenAdditionalOffset;

    /// <summary>Where it is, in layout units from its parent's origin.</summary>
    public Vector2 AlignPosition => _alignPosition;

    public bool IsActive => _isActive;

    /// <summary>Whether a tap reaches it now.</summary>
    public bool IsInteractive => _interactive && _isActive;

    /// <summary>Whether it is flying into the can.</summary>
    public bool IsFlying => _isFlying;

    [Inject]
    public void Construct(TapSymbolSettings settings, SignalBus signalBus, TapSymbolSoundService soundService, TapSymbolTimeService timeService) =>
        (_settings, _signalBus, _soundService, _timeService) = (settings, signalBus, soundService, timeService);

    /// <summary>Remembers the view's own scale and switches the candy off until it is spawned.</summary>
    public void Init()
    {
        _initialViewScale = ViewTransform?.LocalScale ?? Vector3.One;
        SceneObject.SetActive(false);
    }

    public void OnSpawned(CandyInitParameters parameters)
    {
        _isActive = true;
        _isFlying = false;
        if (ViewTransform is { } view)
        {
            view.LocalScale = _initialViewScale;
            view.LocalPosition = Vector3.Zero;
            view.LocalRotation = Quaternion.Identity;
        }

        Transform.SetParent(parameters.ParentTransform, false);
        Transform.LocalRotation = Quaternion.Identity;
        SetAlignPosition(parameters.AlignPosition);
        _speed = parameters.Speed;
        if (CandyImage is { } image)
        {
            image.Color = Color.White;
            image.Sprite = parameters.Sprite;
        }

        _hasLetter = !string.IsNullOrEmpty(parameters.Letter);
        if (LetterText is { } letter)
        {
            if (_hasLetter)
            {
                letter.Text = parameters.Letter;
            }

            letter.Color = letter.Color with { A = 1f };
            letter.SceneObject.SetActive(_hasLetter);
        }

        SceneObject.SetActive(true);
        SetPointerEventsInteractive(parameters.IsInteractive);
    }

    public void OnDespawned()
    {
        _isActive = false;
        _isFlying = false;
        KillTweens();
        SceneObject.SetActive(false);
    }

    public void SetPointerEventsInteractive(bool value)
    {
        _interactive = value;
        if (Collider is { } collider)
        {
            collider.Enabled = value;
        }
    }

    /// <summary>Whether a place lies wholly below the area's bottom edge.</summary>
    public bool IsOutOfScreen(Vector2 alignPosition) => alignPosition.Y < -((LayoutHeight * 0.5f) + OutOfScreenAdditionalOffset);

    public void OnUpdate()
    {
        if (!_isActive || _timeService is null)
        {
            return;
        }

        var next = _alignPosition with { Y = _alignPosition.Y - (_timeService.GameDeltaTime * _speed) };
        if (IsOutOfScreen(next))
        {
            // A candy on its way into the can leaves the field when its flight ends, not before.
            if (!_isFlying)
            {
                _signalBus!.Fire(new DeactivateCandySignal(this));
            }

            return;
        }

        SetAlignPosition(next);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractive || _isFlying)
        {
            return;
        }

        if (_hasLetter)
        {
            _signalBus!.Fire(new CorrectCandyClickSignal(this));
        }
        else
        {
            _soundService!.PlayClickEmptyCandySound();
            _signalBus!.Fire(new IncorrectCandyClickSignal(this));
        }
    }

    /// <summary>Grows at the world's middle.</summary>
    public async Promise PlayIntroShowAnimation()
    {
        var settings = Settings;
        var view = View;
        view.LocalScale = Vector3.Zero;
        Transform.Position = Vector3.Zero;
        await view.DoScale(settings.IntroShowCandyScale, settings.IntroShowCandyDuration).SetEase(settings.IntroShowCandyEase).SetLink(SceneObject).ToPromise();
    }

    /// <summary>Arcs to <paramref name="targetPosition"/> (world), shrinking and fading; tells the round when it is far enough along.</summary>
    public async Promise PlayIntroHideAnimation(Vector3 targetPosition)
    {
        var settings = Settings;
        var view = View;
        Vector3[] path = [(targetPosition * 0.5f) + new Vector3(0f, settings.IntroHideCandyMiddlePathArc, 0f), targetPosition];
        var sequence = TweenManager.Of(Host).Sequence();
        _ = sequence.Insert(0f, view.DoPath(path, settings.IntroHideCandyDuration).SetEase(Ease.Linear));
        _ = sequence.Insert(0f, view.DoScale(0.1f, settings.IntroHideCandyDuration).SetEase(settings.IntroHideCandyEase));
        _ = sequence.Insert(0f, Facing(view, path[^1], settings.IntroHideCandyDuration));
        if (CandyImage is { } image)
        {
            _ = sequence.Insert(settings.IntroHideCandyColorFadeDuration, image.DoColor(new Color(1f, 1f, 1f, 0.1f), settings.IntroHideCandyColorFadeDuration));
        }

        if (LetterText is { } letter)
        {
            _ = sequence.Insert(settings.IntroHideCandyCounterFadeStart, letter.DoFade(0.1f, settings.IntroHideCandyColorFadeDuration));
        }

        _ = sequence.InsertCallback(settings.IntroHideCandyColorFadeDuration, () => _signalBus!.Fire(new IntroCandyCompletedSignal()));
        _sequence = sequence.SetLink(SceneObject);
        await sequence.ToPromise();
    }

    /// <summary>Flies the view through <paramref name="finalPath"/> to <paramref name="target"/> (world), shrinking; the candy's own place keeps falling with the game.</summary>
    public async Promise PlayCorrectClickSequence(Vector3 target, IReadOnlyList<Vector3> finalPath)
    {
        ArgumentNullException.ThrowIfNull(finalPath);
        _isFlying = true;
        SetPointerEventsInteractive(false);
        var settings = Settings;
        var view = View;
        CorrectParticles?.Play();
        CorrectPathParticles?.Play();
        List<Vector3> path = [.. finalPath, target];
        var duration = settings.CandyCorrectSequenceDuration;
        var sequence = TweenManager.Of(Host).Sequence();
        _ = sequence.Insert(0f, view.DoPath(path, duration).SetEase(settings.CandyCorrectSequenceEase));
        _ = sequence.Insert(0f, view.DoScale(settings.CandyCorrectSequenceScale, duration).SetEase(settings.CandyCorrectSequenceEase));
        _ = sequence.Insert(0f, Facing(view, target, duration));
        if (LetterText is { } letter)
        {
            _ = sequence.Insert(0f, letter.DoFade(0.1f, duration * 0.5f));
        }

        _sequence = sequence.SetLink(SceneObject);
        await sequence.ToPromise();
        CorrectPathParticles?.Stop();
    }

    private TapSymbolSettings Settings => _settings ?? throw new InvalidOperationException($"The candy '{Name}' was not injected.");

    private Transform View => ViewTransform ?? Transform;

    /// <summary>Turns the view to face along the way to <paramref name="end"/>, the angles tweened value by value.</summary>
    private Tween Facing(Transform view, Vector3 end, float duration)
    {
        var d = end - view.Position;
        d = d.Length() > 1e-5f ? Vector3.Normalize(d) : Vector3.Zero;
        var a = MathF.Atan2(d.Y, d.X) * (180f / MathF.PI);
        a = ((a % 360f) + 360f) % 360f;
        return view.DoRotate(new Vector3(0f, 0f, a), duration, RotateMode.Beyond360);
    }

    private void SetAlignPosition(Vector2 alignPosition)
    {
        _alignPosition = alignPosition;
        Transform.LocalPosition = new Vector3(alignPosition / LayoutUnitsPerWorldUnit, 0f);
    }

    private void KillTweens()
    {
        _sequence?.Kill();
        _sequence = null;
        CorrectPathParticles?.Stop();
        if (ViewTransform is { } view)
        {
            TweenManager.Of(Host).Kill(view);
        }
    }

}
