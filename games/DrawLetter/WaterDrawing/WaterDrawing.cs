/*
 * Turns pointer drags over the page into rays, and follows the page from its start to its
 * completion. Init must run first: it links the Drag event to the mesh presenter and listens to
 * the auto-complete. Enable then lets input and updates through and starts the bounce. OnDrag
 * raises Drag for the points along the finger's way, OnUpdate advances the presenter and the idle
 * timer, and OnComplete shuts input off and resolves CompletionSource. Finish plays the hiding
 * animation afterwards.
 */
using System.Numerics;
using EduTumbli.EduGames.Shared.ImageMesh;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.DrawLetter;

/// <summary>
/// The page with the hidden picture: drags over it become camera rays that reveal the picture and
/// move the brush; it bounces while the child does nothing and completes when the auto-complete
/// reports enough of the picture shown.
/// <para>
/// The paint goes where the finger rubs: from the press on (the drag threshold is not waited for)
/// and all along the way between two pointer samples, in rays <see cref="RubSpacing"/> apart, so a
/// brisk rub leaves a trail, not spots.
/// </para>
/// </summary>
public sealed class WaterDrawing : Behaviour, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IUpdate
{
    public const string BounceTrigger = "Bounce";
    public const string HideTrigger = "Hide";
    public const string HideState = "HideWater";

    private ImageMeshPresenter? _meshPresenter;
    private bool _drag;
    private bool _enabled;
    /// <summary>
    /// True from StartBounce until the next drag begins; while it is set the idle timer stands
    /// still.
    /// </summary>
    private bool _bounceEnabled;
    private float _idleTimer;
    private Vector2 _lastPointer;
    /// <summary>
    /// Set when a drag begins and cleared by its first OnDrag, so the press point itself is painted
    /// once.
    /// </summary>
    private bool _atPress;

    public Collider2D? DragCollider { get; set; }

    public Camera? Camera { get; set; }

    public ImageMeshView? ImageMeshView { get; set; }

    public ImageMeshAutoComplete? MeshAutoComplete { get; set; }

    public Animator? Animator { get; set; }

    public WaterDrawingTutorial? Tutorial { get; set; }

    public float IdleBounceTime { get; set; } = 3f;

    public float DelayBetweenBounces { get; set; } = 2f;

    /// <summary>The largest gap, in world units, between two rays of one rub.</summary>
    public float RubSpacing { get; set; } = 0.25f;

    public PromiseCompletionSource CompletionSource { get; } = new();

    public bool IsEnabled => _enabled;

    public event Action<Ray>? Drag;

    /// <summary>
    /// Meant to be called once, before Enable: each call adds the handlers again. It throws if the
    /// mesh view or the auto-complete is missing.
    /// </summary>
    public void Init()
    {
        var view = ImageMeshView ?? throw new InvalidOperationException($"The page '{SceneObject.Name}' has no image mesh.");
        var autoComplete = MeshAutoComplete ?? throw new InvalidOperationException($"The page '{SceneObject.Name}' has no auto-complete.");
        _meshPresenter = view.Presenter;
        Drag += _meshPresenter.UpdateColorsByRay;
        autoComplete.OnComplete += OnComplete;
        autoComplete.Init();
        // White with alpha 0 makes the picture start out invisible.
        _meshPresenter.FillMeshByColor(Color.White.WithAlpha(0f));
    }

    public void Enable()
    {
        _enabled = true;
        Tutorial?.StartTutorial();
        StartBounce();
    }

    /// <summary>
    /// Completes when the HideWater state has played out, or at once if there is no animator.
    /// </summary>
    public async Promise Finish()
    {
        if (Animator is null)
        {
            return;
        }

        Animator.SetTrigger(HideTrigger);
        await Animator.WaitStateFinishAsync(HideState);
    }

    public void OnUpdate()
    {
        if (!_enabled)
        {
            return;
        }

        var dt = Host.Time.DeltaTime;
        if (!_drag && !_bounceEnabled)
        {
            _idleTimer += dt;
            // With the defaults, bouncing resumes after 3 seconds without a drag and then repeats
            // every 2 seconds.
            if (_idleTimer > IdleBounceTime)
            {
                _idleTimer = 0f;
                StartBounce();
            }
        }

        _meshPresenter?.Update(dt);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        eventData.UseDragThreshold = false;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!_enabled)
        {
            return;
        }

        // Starting from the press position, not the current one, covers the way the finger went
        // before the drag was reported.
        _lastPointer = eventData.PressPosition;
        _atPress = true;

        _bounceEnabled = false;
        _idleTimer = 0f;
        // Stops the running Bounce loop, along with any other promise started on this object.
        SceneObject.CancelAllPromises();
        _drag = true;
        Tutorial?.OnDragStarted();
    }

    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!_enabled || !_drag)
        {
            return;
        }

        var camera = Camera ?? Camera.Main(Host) ?? throw new InvalidOperationException($"The page '{SceneObject.Name}' has no camera.");
        var from = _lastPointer;
        var to = eventData.Position;
        _lastPointer = to;
        // The page's distance from the camera along z, needed to measure the finger's way in world
        // units at the page's depth.
        var depth = Transform.Position.Z - camera.Transform.Position.Z;
        var way = Vector3.Distance(camera.ScreenToWorldPoint(new Vector3(from, depth)), camera.ScreenToWorldPoint(new Vector3(to, depth)));
        // Rounding up keeps gaps within RubSpacing: a way of 1.1 at 0.25 gives 4.4, so 5 steps of
        // 0.22. An unmoved finger still gets one step, and the 0.01 floor prevents division by
        // zero.
        var steps = Math.Max(1, (int)MathF.Ceiling(way / MathF.Max(RubSpacing, 0.01f)));
        // Later samples skip point 0, which was the end of the previous sample.
        var first = _atPress ? 0 : 1;
        _atPress = false;
        // A ray can complete the picture, and OnComplete then clears _drag, so testing it here
        // drops the remaining rays.
        for (var i = first; i <= steps && _drag; i++)
        {
            var ray = camera.ScreenPointToRay(Vector2.Lerp(from, to, (float)i / steps));
            if (PointerRay2D.Cast(PhysicsWorld2D.Of(Host), ray))
            {
                Drag?.Invoke(ray);
            }
        }
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!_enabled)
        {
            return;
        }

        Tutorial?.OnDragEnded();
        _drag = false;
    }

    private void StartBounce()
    {
        _bounceEnabled = true;
        SceneObject.Promise(Bounce, PromiseMode.Single);
    }

    private async Promise Bounce()
    {
        while (_enabled)
        {
            Animator?.SetTrigger(BounceTrigger);
            await Timeline.Delay(DelayBetweenBounces);
        }
    }

    private void OnComplete()
    {
        if (DragCollider is not null)
        {
            DragCollider.Enabled = false;
        }

        _drag = false;
        _enabled = false;
        // The source is resolved only if still pending, so a repeated completion report does not
        // set the result twice.
        if (!CompletionSource.promise.GetAwaiter().IsCompleted)
        {
            CompletionSource.SetResult();
        }
    }
}
