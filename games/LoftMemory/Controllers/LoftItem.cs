using System.Numerics;
using EduTumbli.EduGames.LoftMemory.Animators;
using EduTumbli.EduGames.LoftMemory.Configs;
using EduTumbli.EduGames.LoftMemory.Services;
using EduTumbli.EduGames.LoftMemory.Signals;
using EduTumbli.MetaGame.Audio;
using Galvor.Core.Asyncs;
using Galvor.Game.LearnWrite.Drag;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Particles;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.LoftMemory.Controllers;

/// <summary>
/// An object in the loft: its picture standing on its spot, its tap area and its three effects. A new
/// object (<see cref="Excess"/>) is hidden until the dark; tapped, it glows, pulses, smokes and fades
/// and is found for good. An old one shakes and can be tapped again once it stands still.
/// </summary>
public sealed class LoftItem : Behaviour
{
    private SignalBus? _signalBus;
    private LoftMemoryAudioService? _audioService;
    private AudioFxService? _audioFxService;
    private LoftItemConfig? _config;
    private LoftItemAnimator? _animator;
    private bool _isInteraction;
    private bool _isFinish;
    private bool _isBounce;
    private Vector3 _startLocalScale = Vector3.One;
    private DragPointOneClickEvent? _listening;

    public SpriteRenderer? SpriteRenderer { get; set; }

    public DragPointOneClickEvent? DragPoint { get; set; }

    public BoxCollider2D? DragCollider { get; set; }

    public ParticleSystem? SmokeEffect { get; set; }

    public ParticleSystem? LightEffect { get; set; }

    public ParticleSystem? StarEffect { get; set; }

    public SortingGroup? SortingGroup { get; set; }

    /// <summary>Set by the tutorial on its target; the target's tap completes it.</summary>
    public PromiseCompletionSource? TutorialCompletionSource { get; set; }

    /// <summary>One of the round's new objects, not found yet.</summary>
    public bool Excess { get; private set; }

    /// <summary>A new object that has been found and faded.</summary>
    public bool IsHide { get; private set; }

    public bool IsInteraction => _isInteraction && !_isFinish;

    public bool IsBounce => _isBounce;

    public Vector3 StartLocalScale => _startLocalScale;

    public LoftItemAnimator Animator => _animator ?? throw new InvalidOperationException($"LoftMemory: the object '{Name}' was not injected.");

    [Inject]
    public void Construct(SignalBus signalBus, LoftMemoryAudioService audioService, AudioFxService audioFxService, LoftItemConfig config)
    {
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _audioService = audioService ?? throw new ArgumentNullException(nameof(audioService));
        _audioFxService = audioFxService ?? throw new ArgumentNullException(nameof(audioFxService));
        _config = config ?? throw new ArgumentNullException(nameof(config));
        var picture = SpriteRenderer ?? throw new InvalidOperationException($"LoftMemory: the object '{Name}' has no picture.");
        _animator = new LoftItemAnimator(picture, config);
        Listen();
    }

    /// <summary>Shows the picture standing on its spot, with its tap area of the picture's size.</summary>
    public void Setup(Sprite sprite)
    {
        var picture = SpriteRenderer ?? throw new InvalidOperationException($"LoftMemory: the object '{Name}' has no picture.");
        picture.Sprite = sprite;
        _startLocalScale = picture.Transform.LocalScale;
        AlignToPivot(Transform.Parent?.Position.Y ?? Transform.Position.Y);
        UpdateCollider();
    }

    /// <summary>Moves the object up or down so that the lower edge of its picture is at <paramref name="pivotY"/>.</summary>
    public void AlignToPivot(float pivotY)
    {
        if (SpriteRenderer is not { Sprite: not null } picture)
        {
            return;
        }

        var bottom = picture.Bounds.Min.Y;
        Transform.Position += new Vector3(0f, pivotY - bottom, 0f);
    }

    /// <summary>The tap area is the picture's rectangle, centred on the object.</summary>
    public void UpdateCollider()
    {
        if (SpriteRenderer is not { Sprite: { } sprite } picture || DragCollider is not { } collider)
        {
            return;
        }

        var scale = picture.Transform.LocalScale;
        collider.Size = new Vector2(sprite.Rect.Width / sprite.PixelsPerUnit * scale.X, sprite.Rect.Height / sprite.PixelsPerUnit * scale.Y);
        collider.Offset = Vector2.Zero;
    }

    public void Remove() => SceneObject.Destroy();

    /// <summary>Makes it one of the new objects: hidden until the dark.</summary>
    public void SetExcess()
    {
        Excess = true;
        SceneObject.SetActive(false);
    }

    /// <summary>A new object comes into the dark with its sound and, a moment later, its stars.</summary>
    public void ShowExcess()
    {
        if (!Excess)
        {
            return;
        }

        _audioService?.PlayNewItemAppear();
        SceneObject.SetActive(true);
        SceneObject.Promise(AppearItem, PromiseMode.Single);
    }

    public void EnableInteraction() => (_isInteraction, _isFinish) = (true, false);

    public void DisableInteraction() => (_isInteraction, _isFinish) = (false, true);

    /// <summary>A tap on the object's tap point.</summary>
    public void OnClickItem()
    {
        if (!_isInteraction || _isFinish || IsHide)
        {
            return;
        }

        TutorialCompletionSource?.SetResult();
        SceneObject.Promise(ClickItem, PromiseMode.Multiple);
    }

    /// <summary>Judges an accepted tap: a new object is found, an old one shakes.</summary>
    public async Promise ClickItem()
    {
        _isInteraction = false;
        _signalBus!.Fire(new ClickItemSignal());
        if (Excess)
        {
            LightEffect?.Play();
            _audioFxService!.PlaySuccess();
            await Animator.CorrectClick(_startLocalScale);
            (Excess, IsHide) = (false, true);
            _signalBus.Fire(new FindExcessSignal());
            await Timeline.Delay(_config!.DelayFinishBounce);
            LightEffect?.Stop();
            LightEffect?.Clear();
            SmokeEffect?.Play();
            await Animator.Hide();
            return;
        }

        _audioFxService!.PlayFail();
        await Animator.WrongClick(_startLocalScale);
        _isInteraction = true;
    }

    /// <summary>The new object's stars, a moment after it came.</summary>
    public async Promise AppearItem()
    {
        await Timeline.Delay(_config!.AppearItemDelay);
        StarEffect?.Play();
    }

    /// <summary>The hint bounce; one asked for while it bounces is ignored. A bounce cut short by a tap lets the next one play.</summary>
    public async Promise Bounce()
    {
        if (_isBounce)
        {
            return;
        }

        _isBounce = true;
        try
        {
            await Animator.Bounce(_startLocalScale);
        }
        finally
        {
            _isBounce = false;
        }
    }

    /// <summary>The bounce of the end, with its sound and stars.</summary>
    public void FinalBounce()
    {
        _audioService?.PlayOnBounce();
        SceneObject.Promise(Bounce, PromiseMode.Multiple);
        StarEffect?.Play();
    }

    public void PlayStar() => StarEffect?.Play();

    protected override void OnDestroyed()
    {
        if (_listening is not null)
        {
            _listening.OnClick -= OnClickItem;
            _listening = null;
        }

        _animator?.Dispose();
        base.OnDestroyed();
    }

    private void Listen()
    {
        if (_listening is null && DragPoint is { } point)
        {
            _listening = point;
            point.OnClick += OnClickItem;
        }
    }
}
