using System.Numerics;
using EduTumbli.GameCore.Speech;
using Galvor.Controls;
using Galvor.Controls.Layout;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.HiddenObject;

/// <summary>
/// An object hidden in the picture. Once its part is searched it answers taps: an object the child
/// is asked for says its word and flies into its slot of the panel; any other shakes sideways and
/// can be tapped again when the shake is over. A shaking or flying object takes no taps.
/// </summary>
public sealed class HiddenObjectHiddenItem : Behaviour
{
    private LayoutSystem? _layoutSystem;
    private ITaskSpeaker? _taskSpeaker;
    private HiddenObjectItemIcon? _place;
    private Animator? _animator;
    private bool _active;
    private bool _complete;
    private bool _busy;
    private bool _listening;

    public event Action? OnRight;

    public event Action? OnWrong;

    public event Action<HiddenObjectHiddenItem>? OnComplete;

    public LayoutRectPointerEvents? PointerEvents { get; set; }

    public Control? Control { get; set; }

    /// <summary>The object's picture: this sprite is what flies into the slot.</summary>
    public SpriteRenderer? SpriteRenderer { get; set; }

    /// <summary>The sparks shown when the object is found.</summary>
    public SceneObject? ParticleSystem { get; set; }

    public float IconRotation { get; set; }

    public float IconScale { get; set; } = 1f;

    public Vector2 IconPosition { get; set; }

    public float PlaceTime { get; set; } = 0.5f;

    public float PunchScalePower { get; set; } = 0.4f;

    public float PunchScaleTime { get; set; } = 1f;

    public string SpeedParameterName { get; set; } = "speed";

    public float AnimationSpeedMin { get; set; } = 0.7f;

    public float AnimationSpeedMax { get; set; } = 1.4f;

    public string OffsetParameterName { get; set; } = "offset";

    public float WrongAnimationAmplitude { get; set; } = 0.5f;

    public float WrongAnimationInterval { get; set; } = 0.2f;

    /// <summary>The order of the object's sorting group while it flies, over the panel.</summary>
    public int TopSortingOrder { get; set; } = 5;

    public string AnimatorAction { get; set; } = "action";

    /// <summary>The key of the object's word for the audio map and the speaker.</summary>
    public string ItemSoundName { get; set; } = string.Empty;

    public bool IsComplete => _complete;

    /// <summary>Whether the object is one the child is asked to find in its part.</summary>
    public bool IsActive => _active;

    /// <summary>Whether a shake or the flight is running.</summary>
    public bool IsBusy => _busy;

    /// <summary>Whether taps reach it.</summary>
    public bool IsEnabled => _listening;

    [Inject]
    public void Construct(LayoutSystem layoutSystem, ITaskSpeaker taskSpeaker) => (_layoutSystem, _taskSpeaker) = (layoutSystem, taskSpeaker);

    public void Enable()
    {
        if (!_listening && PointerEvents is { } events)
        {
            events.Click += OnClick;
            _listening = true;
        }
    }

    /// <summary>Switched off at the end of its part: what it was doing stops, its sparks go and taps no longer reach it.</summary>
    public void Disable()
    {
        SceneObject.CancelAllPromises();
        ParticleSystem?.SetActive(false);
        StopListening();
    }

    public void SetActive(HiddenObjectItemIcon place)
    {
        _place = place ?? throw new ArgumentNullException(nameof(place));
        _active = true;
    }

    public void Idle() => _animator?.SetTrigger(AnimatorAction);

    public Sprite? GetIcon() => SpriteRenderer?.Sprite;

    public void OnClick(LayoutPointerEventArgs args)
    {
        if (_complete || _busy)
        {
            return;
        }

        SceneObject.Promise(_active ? Complete : ShowWrong, PromiseMode.Single);
    }

    /// <summary>Found: the word is said while the object flies into its slot; it is done when both are over.</summary>
    public async Promise Complete()
    {
        var place = _place ?? throw new InvalidOperationException($"The hidden object '{Name}' was found without a slot.");
        var flying = (SpriteRenderer ?? throw new InvalidOperationException($"The hidden object '{Name}' has no picture.")).Transform;
        _taskSpeaker?.Mute();
        (_busy, _complete) = (true, true);
        if (Control is { } control)
        {
            control.Interactive = false;
        }

        StopListening();
        OnRight?.Invoke();
        _layoutSystem?.RemoveTransform(Transform);
        _layoutSystem?.RebuildScene();
        var end = place.GetFinalTransform();
        ParticleSystem?.SetActive(true);
        await flying.DoPunchScale(Vector3.One * PunchScalePower, PunchScaleTime, 3, 1f).SetLink(SceneObject).ToPromise();
        var word = _taskSpeaker?.SayWord(ItemSoundName) ?? Done();
        SpriteRenderer!.SortingOrder = place.SortingOrderMax;
        if (SceneObject.TryGetComponent<SortingGroup>(out var group))
        {
            group.SortingOrder = TopSortingOrder;
        }

        // The slot and the picture hang under parents of different scales: the flight ends at the
        // silhouette's world size, which its local scale under the picture's parent gives.
        var parentScale = flying.Parent?.LossyScale ?? Vector3.One;
        var endScale = end.LossyScale / new Vector3(Nonzero(parentScale.X), Nonzero(parentScale.Y), Nonzero(parentScale.Z));
        _ = flying.DoScale(endScale, PlaceTime).SetLink(SceneObject);
        _ = flying.DoRotate(end.EulerAngles, PlaceTime).SetLink(SceneObject);
        await flying.DoMove(end.Position, PlaceTime).SetLink(SceneObject).ToPromise();
        place.AddIcon(flying);
        await word;
        OnComplete?.Invoke(this);
    }

    /// <summary>Not asked for: a shake to each side and back.</summary>
    public async Promise ShowWrong()
    {
        _busy = true;
        OnWrong?.Invoke();
        var look = SpriteRenderer?.Transform ?? Transform;
        var p = look.Position;
        var side = new Vector3(WrongAnimationAmplitude, 0f, 0f);
        try
        {
            await look.DoMove(p + side, WrongAnimationInterval).SetLink(SceneObject).ToPromise();
            await look.DoMove(p - side, WrongAnimationInterval).SetLink(SceneObject).ToPromise();
            await look.DoMove(p, WrongAnimationInterval).SetLink(SceneObject).ToPromise();
        }
        finally
        {
            _busy = false;
        }
    }

    protected override void OnStart()
    {
        _animator = SceneObject.GetComponentInChildren<Animator>();
        if (_animator is { } animator)
        {
            animator.SetFloat(SpeedParameterName, AnimationSpeedMin + (Random.Shared.NextSingle() * (AnimationSpeedMax - AnimationSpeedMin)));
            animator.SetFloat(OffsetParameterName, Random.Shared.NextSingle());
        }
    }

    protected override void OnDestroyed()
    {
        StopListening();
        base.OnDestroyed();
    }

    private static float Nonzero(float value) => MathF.Abs(value) < 1e-6f ? 1f : value;

    private static Promise Done()
    {
        var done = new Promise();
        done.SetResult();
        return done;
    }

    private void StopListening()
    {
        if (_listening && PointerEvents is { } events)
        {
            events.Click -= OnClick;
        }

        _listening = false;
    }
}
