using System.Numerics;
using EduTumbli.EduGames.Shadows.Animators;
using EduTumbli.EduGames.Shadows.Configs;
using EduTumbli.EduGames.Shadows.Signals;
using EduTumbli.EduGames.Shared.Dragging;
using EduTumbli.EduGames.Shared.SpriteFitting;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.Shadows.Controllers;

/// <summary>
/// An animal in a slot of the inventory. The finger going down on it picks it up (it swells to the
/// size of its silhouette and says so on the scene's bus), it follows the finger from the point it was
/// grabbed by, and the finger's lifting is its drop. Let go wrongly it flies home, and can be caught
/// again on the way; matched, it flies onto its cloud and is gone.
/// </summary>
public sealed class DraggableAnimal : DraggablePiece
{
    private SignalBus? _signalBus;
    private ShadowsConfig? _config;
    private ShadowsGameCamera? _camera;
    private int _originalSortingOrder;
    private Vector3 _startPosition;
    private Vector3 _dragScale = Vector3.One;

    public SpriteRenderer? SpriteRenderer { get; set; }

    public DraggableAnimalAnimator? AnimalAnimator { get; set; }

    public BoxCollider2D? DragCollider { get; set; }

    public ShadowsItemData? Data { get; private set; }

    /// <summary>The picture's scale while the animal is held.</summary>
    public Vector3 DragScale => _dragScale;

    public Vector3 StartPosition => _startPosition;

    public int OriginalSortingOrder => _originalSortingOrder;

    private ShadowsConfig Config => _config ?? throw new InvalidOperationException($"The animal '{Name}' was not injected.");

    private DraggableAnimalAnimator Tweens => AnimalAnimator ?? throw new InvalidOperationException($"The animal '{Name}' has no animator.");

    [Inject]
    public void Construct(SignalBus signalBus, ShadowsConfig config)
    {
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _config = config ?? throw new ArgumentNullException(nameof(config));
    }

    /// <summary>Dresses the animal in its slot: its picture fitted into the slot's, its held size that of its silhouette on a cloud of the round's scale, its hit area.</summary>
    public void Initialize(ShadowsItemData data, ShadowsGameCamera? cam, SpriteRenderer? slotRenderer, float targetCloudLossyScale)
    {
        Data = data ?? throw new ArgumentNullException(nameof(data));
        _camera = cam;
        var picture = SpriteRenderer ?? throw new InvalidOperationException($"The animal '{Name}' has no picture.");
        picture.Sprite = data.AnimalSprite;
        SpriteScaler.FitInsideBounds(picture, slotRenderer?.Sprite, 0.65f);
        var parentScale = Transform.Parent is { } parent ? parent.LossyScale.X : 1f;
        if (parentScale == 0f)
        {
            parentScale = 1f;
        }

        var fit = SpriteScaler.GetScaleFactorToFit(data.AnimalSprite, data.SilhouetteSprite, 0.9f, fitX: true, fitY: true);
        var held = targetCloudLossyScale / parentScale * fit;
        _dragScale = new Vector3(held, held, 1f);
        SpriteColliderGenerator.GenerateColliderScaled(picture, DragCollider);
        Tweens.Initialize(picture.Transform);
        _originalSortingOrder = picture.SortingOrder;
        _startPosition = Transform.Position;
    }

    public Promise Spawn() => Tweens.AnimateSpawn();

    /// <summary>Flies onto its cloud; from now on it cannot be picked up.</summary>
    public Promise SnapToTarget(Vector3 targetPosition)
    {
        if (DragCollider is not null)
        {
            DragCollider.Enabled = false;
        }

        return Tweens.AnimateSnapTo(targetPosition);
    }

    /// <summary>Shrinks back while it flies home; its place in the drawing order comes back once it is there, unless the finger has caught it on the way.</summary>
    public async Promise ReturnToOrigin()
    {
        Tweens.AnimateDrop();
        await Tweens.AnimateReturn(_startPosition);
        if (!IsDragging && !IsDestroyed && SpriteRenderer is not null)
        {
            SpriteRenderer.SortingOrder = _originalSortingOrder;
        }
    }

    /// <summary>The cloud shows the animal now: this one is gone.</summary>
    public void SetMatched() => SceneObject.Destroy();

    /// <summary>The idle hint; a held animal does not bounce.</summary>
    public override void Bounce()
    {
        if (!IsDragging)
        {
            Tweens.Bounce();
        }
    }

    protected override bool CanPickUp => DragCollider is not { Enabled: false };

    protected override void OnPickedUp()
    {
        if (SpriteRenderer is not null)
        {
            SpriteRenderer.SortingOrder = Config.DragSortingOrder;
        }

        Tweens.AnimatePickup(_dragScale);
        _signalBus?.Fire(new DragStartSignal(this));
    }

    protected override void OnLetGo() => _signalBus?.Fire(new DropSignal(this));

    protected override Vector3 PointerWorld(Vector2 screen) =>
        (_camera ?? throw new InvalidOperationException($"'{Name}' is dragged without the game's camera.")).ScreenToWorld(screen);
}
