using Galvor.Controls.Layout;
using Galvor.Core;
using Galvor.Core.Asyncs;
using Galvor.Core.Collections;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.GameCore.FinishGame;

/// <summary>
/// One bubble of the celebration. It floats along its path from its first frame, showing its
/// plain look and then, in turn, its picture and the plain look again; a tap pops it (once) with
/// a sound, and the end of the path lets it vanish. A bubble hidden either way is removed after
/// its destroy timeout, just after it raises <see cref="Destroyed"/>.
/// </summary>
public sealed class FinishGameBubble : Behaviour, IFactoryInit<FinishGameBubbleCreateArgs>
{
    private BoolAnimator? _visibleAnimator;
    private BoolAnimator? _imageAnimator;
    private GridMixSdf? _mixSdf;
    private FinishGameBubbleFramesConfig? _framesConfig;
    private FinishGameSoundsService? _soundsService;
    private FinishGameBubbleLifecycleArgs? _lifecycle;
    private FinishGameBubbleType _type;
    private FinishGameBubbleRotationMode _rotationMode;
    private FinishGameBubbleSplineMovement? _movement;
    private LayoutCollider2DPointerEvents? _pointer;
    private bool _started;
    private bool _hidden;

    public event Action<FinishGameBubble>? Destroyed;

    public event Action<FinishGameBubble>? Click;

    public BoolAnimator? VisibleAnimator
    {
        get => _visibleAnimator;
        set => _visibleAnimator = value;
    }

    public BoolAnimator? ImageAnimator
    {
        get => _imageAnimator;
        set => _imageAnimator = value;
    }

    public GridMixSdf? MixSdf
    {
        get => _mixSdf;
        set => _mixSdf = value;
    }

    public FinishGameBubbleType Type => _type;

    /// <summary>The turn of the chosen frame, used while the picture shows.</summary>
    public FinishGameBubbleRotationMode RotationMode => _rotationMode;

    public FinishGameBubbleSplineMovement? Movement => _movement;

    /// <summary>Whether it was popped or reached its end, and waits to be removed.</summary>
    public bool IsHidden => _hidden;

    [Inject]
    public void Inject(FinishGameBubbleFramesConfig framesConfig, FinishGameSoundsService soundsService)
    {
        _framesConfig = framesConfig;
        _soundsService = soundsService;
    }

    public void Init(FinishGameBubbleCreateArgs args)
    {
        ArgumentNullException.ThrowIfNull(args);
        _movement = new FinishGameBubbleSplineMovement(Transform, args.Path, args.Lifecycle.TotalDuration);
        _lifecycle = args.Lifecycle;
        _type = args.BubbleType;
        var frames = (_framesConfig ?? throw new InvalidOperationException($"The bubble '{Name}' was not injected with the frames."))
            .GetFramesForType(args.BubbleType);
        if (frames.GetRandom() is { } frame)
        {
            _mixSdf?.SetFrame1(frame.Address);
            _rotationMode = frame.RotationMode;
        }
    }

    /// <summary>Moves the bubble by a frame; the frame it reaches the end of its path, it vanishes.</summary>
    public void UpdateBubble(float dt)
    {
        if (_movement is null || _hidden || !_started)
        {
            return;
        }

        _movement.Advance(dt);
        if (_movement.IsComplete)
        {
            ForceDestroy(_lifecycle?.DestroyTimeout ?? 0f);
        }
    }

    /// <summary>Hides the bubble now and removes it after <paramref name="delay"/> seconds.</summary>
    public void ForceDestroy(float delay)
    {
        _hidden = true;
        SceneObject.CancelAllPromises();
        _visibleAnimator?.SetValue(false);
        SceneObject.Promise(RemoveAfter, delay, PromiseMode.Single);
    }

    protected override void OnCreated()
    {
        _pointer = GetComponent<LayoutCollider2DPointerEvents>();
        if (_pointer is not null)
        {
            _pointer.Down += OnPointerDown;
        }
    }

    protected override void OnStart()
    {
        if (_movement is null || _hidden)
        {
            return;
        }

        _started = true;
        _movement.RotationMode = FinishGameBubbleRotationMode.None;
        _movement.Reset();
        _visibleAnimator?.SetValue(true);
        SceneObject.Promise(BubbleCycle, PromiseMode.Single);
    }

    protected override void OnDestroyed()
    {
        if (_pointer is not null)
        {
            _pointer.Down -= OnPointerDown;
        }
    }

    private void OnPointerDown(LayoutInteractionArgs args)
    {
        if (_hidden)
        {
            return;
        }

        Click?.Invoke(this);
        ForceDestroy(_lifecycle?.DestroyTimeout ?? 0f);
        _soundsService?.PlayBubbleDestroy();
    }

    private async Promise BubbleCycle()
    {
        var lifecycle = _lifecycle!;
        ShowPicture(false);
        await Timeline.Delay(lifecycle.StartBubbleDuration);
        while (true)
        {
            ShowPicture(true);
            await Timeline.Delay(lifecycle.ImageDuration);
            ShowPicture(false);
            await Timeline.Delay(lifecycle.ImageDuration);
        }
    }

    private void ShowPicture(bool value)
    {
        _movement!.RotationMode = value ? _rotationMode : FinishGameBubbleRotationMode.None;
        _imageAnimator?.SetValue(value);
    }

    private async Promise RemoveAfter(float delay)
    {
        await Timeline.Delay(delay);
        Destroyed?.Invoke(this);
        SceneObject.Destroy();
    }
}
