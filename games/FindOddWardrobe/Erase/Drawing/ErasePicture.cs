/*
 * Turns pointer drags into erasing: OnDrag casts a camera ray and raises Drag, which Init has
 * wired to the mesh presenter, and the presenter reports the erased share back through
 * OnTransparencyPercentageChanged. That handler restarts the sound, plays a puff or completes the
 * picture. Init must come before Enable, since it connects the presenter and fills the mesh.
 * Completion disables input at once, while the fade-out runs on and detaches the handlers at its
 * end.
 */
using System.Numerics;
using EduTumbli.EduGames.FindOddWardrobe.Erase.Drawing.Audio;
using EduTumbli.EduGames.FindOddWardrobe.Erase.Drawing.Signals;
using EduTumbli.EduGames.FindOddWardrobe.Erase.Meshes;
using EduTumbli.EduGames.Shared.ImageMesh;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Particles;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tweening;
using ImageMeshPresenter = EduTumbli.EduGames.FindOddWardrobe.Erase.Meshes.ImageMeshPresenter;
using ImageMeshView = EduTumbli.EduGames.FindOddWardrobe.Erase.Meshes.ImageMeshView;

namespace EduTumbli.EduGames.FindOddWardrobe.Erase.Drawing;

/// <summary>
/// A cover the child rubs away to uncover what lies behind it. Drags become camera rays that fade
/// the cover's vertices; a looping rub sound plays while the finger moves and a puff follows it at
/// every further hundredth erased; at 80 % the picture completes, fires <see cref="PictureErasedSignal"/>
/// and fades itself out. Inert until <see cref="Init"/> and <see cref="Enable"/>.
/// </summary>
public sealed class ErasePicture : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IUpdate
{
    /// <summary>
    /// Seconds without a drag event before the finger counts as resting.
    /// </summary>
    public const float DRAG_STOP_DELAY = 0.1f;

    private static readonly string MaskAlpha = Shaders.MaskAlphaProperty;

    private ImageMeshPresenter? _meshPresenter;
    private bool _drag;
    private bool _enabled;
    private ParticleSystem? _particle;
    private float _lastTransparencyPercentage;
    private float _dragStopTimer;
    private SignalBus? _signalBus;
    private EraseAudioService? _audioService;

    public Collider2D? DragCollider { get; set; }

    public Camera? Camera { get; set; }

    public ImageMeshView? ImageMeshView { get; set; }

    public MeshRenderer? MeshRenderer { get; set; }

    /// <summary>
    /// A share of the whole cover, like ErasePercentage: 0.01 is one hundredth.
    /// </summary>
    public float StepSpawnParticles { get; set; } = 0.01f;

    public float ErasePercentage { get; set; } = 0.8f;

    /// <summary>Completed when the fade-out after completion has finished.</summary>
    public PromiseCompletionSource FinishSource { get; } = new();

    /// <summary>Completed when enough of the cover is erased.</summary>
    public PromiseCompletionSource CompletionSource { get; } = new();

    public bool IsEnabled => _enabled;

    /// <summary>
    /// Carries the ray of each drag that hit something; Init subscribes the presenter to it and
    /// FadeOut takes it off again.
    /// </summary>
    public event Action<Ray>? Drag;

    [Inject]
    public void Inject(SignalBus signalBus, EraseAudioService audioService)
    {
        _signalBus = signalBus;
        _audioService = audioService;
    }

    /// <summary>Takes the cover's presenter (generate the mesh first) and shows the whole cover; the picture stays inert until enabled.</summary>
    public void Init(ParticleSystem particle)
    {
        var view = ImageMeshView ?? throw new InvalidOperationException($"The erase picture '{SceneObject.Name}' has no image mesh.");
        _meshPresenter = view.Presenter;
        // Init is meant to run once per picture, as each call adds both handlers again and FadeOut
        // removes them once.
        Drag += _meshPresenter.UpdateColorsByRay;
        _meshPresenter.OnTransparencyPercentageChanged += OnTransparencyPercentageChanged;
        _meshPresenter.FillMeshByColor(new Tumbli.Engine.Mathematics.Color(1f, 1f, 1f, 0f));
        _particle = particle;
    }

    public void Enable() => _enabled = true;

    public void OnUpdate()
    {
        if (!_enabled)
        {
            return;
        }

        var dt = Host.Time.DeltaTime;
        // Counts down only during a drag and only while above zero, so one rest stops the sound
        // once. With frames of 0.02 s, that is about five frames after the last drag event.
        if (_drag && _dragStopTimer > 0f)
        {
            _dragStopTimer -= dt;
            if (_dragStopTimer <= 0f)
            {
                // The finger rests: the rub sound fades until the next hundredth is erased.
                _audioService?.StopErase();
            }
        }

        _meshPresenter?.Update(dt);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!_enabled)
        {
            return;
        }

        _drag = true;
        _dragStopTimer = DRAG_STOP_DELAY;
        _audioService?.PlayErase();
    }

    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        // Fired before the check, so a drag counts as input even while the picture is disabled.
        _signalBus?.Fire(new EraseInputSignal());
        // A drag begun before Enable leaves _drag false, so it erases nothing until the finger
        // lifts and starts again.
        if (!_enabled || !_drag)
        {
            return;
        }

        _dragStopTimer = DRAG_STOP_DELAY;
        var camera = Camera ?? Camera.Main(Host) ?? throw new InvalidOperationException($"The erase picture '{SceneObject.Name}' has no camera.");
        var ray = camera.ScreenPointToRay(eventData.Position);
        var hit = PointerRay2D.Cast(PhysicsWorld2D.Of(Host), ray);
        // Off the colliders nothing is erased and the particle stays where it was, though the rest
        // timer has been renewed.
        if (!hit)
        {
            return;
        }

        // Moved before the ray is passed on, so a puff set off by this drag appears under the
        // finger.
        if (_particle is not null)
        {
            _particle.Transform.Position = new Vector3(hit.Point, 0f);
        }

        Drag?.Invoke(ray);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!_enabled)
        {
            return;
        }

        _drag = false;
        _audioService?.StopErase();
    }

    private void OnTransparencyPercentageChanged(float percentage)
    {
        if (percentage >= ErasePercentage)
        {
            Complete();
            return;
        }

        // Measured from the last puff, not from fixed marks: after one at 0.112 the next comes at
        // about 0.122. A single jump of 0.05 still gives one puff.
        if (percentage - _lastTransparencyPercentage >= StepSpawnParticles)
        {
            _audioService?.PlayErase();
            _lastTransparencyPercentage = percentage;
            _particle?.Play();
        }
    }

    private void Complete()
    {
        // Switches the collider off so the finished cover no longer catches the pointer during its
        // fade.
        if (DragCollider is not null)
        {
            DragCollider.Enabled = false;
        }

        _drag = false;
        // With this false, OnDrag and OnUpdate stop feeding the presenter, although its handlers
        // stay attached until the fade ends.
        _enabled = false;
        _audioService?.StopErase();
        _signalBus?.Fire(new PictureErasedSignal());
        // Releases those waiting for the erasing itself, after the signal and before the fade;
        // FinishSource follows when the cover is gone.
        CompletionSource.SetResult();
        SceneObject.Promise(FadeOut, PromiseMode.Single);
    }

    private async Promise FadeOut()
    {
        // Without a renderer there is nothing to fade, and FinishSource completes straight away.
        if (MeshRenderer is { } renderer)
        {
            // Awaited so that the object is hidden only after the one-second fade.
            await renderer.Material.DoFloat(0f, MaskAlpha, 1f);
            renderer.SceneObject.SetActive(false);
        }

        FinishSource.SetResult();
        if (_meshPresenter is not null)
        {
            Drag -= _meshPresenter.UpdateColorsByRay;
            _meshPresenter.OnTransparencyPercentageChanged -= OnTransparencyPercentageChanged;
        }
    }
}
