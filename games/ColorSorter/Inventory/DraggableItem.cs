using System.Numerics;
using EduTumbli.EduGames.ColorSorter.Animators;
using EduTumbli.EduGames.ColorSorter.Configs;
using EduTumbli.EduGames.ColorSorter.Services;
using EduTumbli.EduGames.ColorSorter.Signals;
using EduTumbli.EduGames.Shared.SpriteFitting;
using EduTumbli.Shared.IdleBouncer;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.ColorSorter.Inventory;

/// <summary>
/// A draggable object of the sorter, dressed anew for every stage as a filler item, a toy or a lid.
/// The finger going down on it says so on the scene's bus; the item then follows the finger from the
/// point it was grabbed by, keeping its depth, and the finger's lifting is its drop.
/// </summary>
public sealed class DraggableItem : BounceAnimator, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private SignalBus? _signalBus;
    private ColorSorterConfig? _config;
    private ColorSorterAudioService? _audioService;
    private SpriteRenderer? _renderer;
    private BoxCollider2D? _collider;
    private ItemAnimator? _animator;
    private int _originalSortingOrder;
    private bool _isDragging;
    private Vector3 _offset;

    public SorterColor Color { get; private set; }

    public SpriteRenderer? Renderer => _renderer;

    public BoxCollider2D? Collider => _collider;

    public ItemAnimator? ItemAnimator => _animator;

    public bool IsDragging => _isDragging;

    public bool IsShown => SceneObject.ActiveInHierarchy;

    [Inject]
    public void Construct(SignalBus signalBus, ColorSorterConfig config, ColorSorterAudioService audioService)
    {
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _config = config ?? throw new ArgumentNullException(nameof(config));
        _audioService = audioService ?? throw new ArgumentNullException(nameof(audioService));
    }

    /// <summary>Dresses the item for a stage: its colour and picture, its size (fitted to the reference in toy stages, else 1), its start place and its hit area.</summary>
    public void Init(SorterColor color, Sprite? sprite, Sprite? targetSizeSprite, Transform startTransform, bool isNeedToMatchScale)
    {
        ArgumentNullException.ThrowIfNull(startTransform);
        _renderer ??= GetComponent<SpriteRenderer>() ?? throw new InvalidOperationException($"The item '{Name}' has no picture.");
        _collider ??= GetComponent<BoxCollider2D>() ?? throw new InvalidOperationException($"The item '{Name}' has no hit area.");
        _renderer.Sprite = sprite;
        _renderer.Enabled = true;
        if (isNeedToMatchScale)
        {
            SpriteScaler.FitInsideBounds(_renderer, targetSizeSprite, 1f);
        }
        else
        {
            Transform.LocalScale = Vector3.One;
        }

        _animator ??= new ItemAnimator(Config, Transform);
        _animator.SetOriginalPosition(startTransform.Position);
        _animator.SetOriginalScale(Transform.LocalScale);
        Color = color;
        _originalSortingOrder = _renderer.SortingOrder;
        _isDragging = false;
        Transform.Position = startTransform.Position;
        _renderer.SortingOrder = _originalSortingOrder;
        SpriteColliderGenerator.GenerateCollider(_renderer, _collider);
    }

    /// <summary>Pops in from nothing with the show sound.</summary>
    public Promise Show()
    {
        Transform.LocalScale = Vector3.Zero;
        SceneObject.SetActive(true);
        _audioService?.PlayShowSound();
        return _animator!.PlayShowAnimation();
    }

    public void SetInteractable(bool isInteractable)
    {
        if ((_collider ?? GetComponent<BoxCollider2D>()) is { } collider)
        {
            collider.Enabled = isInteractable;
        }
    }

    public override void Bounce() => _animator?.Bounce();

    public void StartDrag()
    {
        _animator?.StartDrag();
        if (_renderer is not null)
        {
            _renderer.SortingOrder = _originalSortingOrder + Config.DragSortingOrderOffset;
        }
    }

    public Promise PlayHideAnimation(Vector3 target) => _animator!.PlayHideAnimation(target);

    /// <summary>Settles a lid on its box for good: it no longer bounces.</summary>
    public async Promise PlayPlaceAnimation(Vector3 target)
    {
        SetEnabled(false);
        await _animator!.PlayPlaceAnimation(target);
        RestoreSortingOrder();
    }

    public async Promise ReturnToOriginal()
    {
        await _animator!.ReturnToOriginal();
        RestoreSortingOrder();
    }

    public void StartLevitation() => _animator?.StartLevitation();

    public void StopLevitation() => _animator?.StopLevitation();

    /// <summary>Hides the item, its floating stopped.</summary>
    public void Hide()
    {
        StopLevitation();
        SceneObject.SetActive(false);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (_isDragging)
        {
            return;
        }

        _isDragging = true;
        var at = Transform.Position - WorldPoint(eventData.Position);
        _offset = at with { Z = 0f };
        _signalBus?.Fire(new DragStartSignal(this));
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (_isDragging)
        {
            var at = WorldPoint(eventData.Position) + _offset;
            Transform.Position = at with { Z = Transform.Position.Z };
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!_isDragging)
        {
            return;
        }

        _isDragging = false;
        _signalBus?.Fire(new DropSignal(this));
    }

    protected override void OnDestroyed()
    {
        _animator?.Dispose();
        base.OnDestroyed();
    }

    private ColorSorterConfig Config => _config ?? throw new InvalidOperationException($"The item '{Name}' was not injected.");

    private void RestoreSortingOrder()
    {
        if (_renderer is not null)
        {
            _renderer.SortingOrder = _originalSortingOrder;
        }
    }

    private Vector3 WorldPoint(Vector2 screen)
    {
        var camera = Camera.Main(Host) ?? throw new InvalidOperationException($"'{Name}' is dragged in a scene without a camera.");
        var p = camera.ScreenToWorldPoint(new Vector3(screen, MathF.Abs(camera.Transform.Position.Z)));
        return p with { Z = 0f };
    }
}
