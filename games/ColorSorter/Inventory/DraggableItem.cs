using System.Numerics;
using EduTumbli.EduGames.ColorSorter.Animators;
using EduTumbli.EduGames.ColorSorter.Configs;
using EduTumbli.EduGames.ColorSorter.Services;
using EduTumbli.EduGames.ColorSorter.Signals;
using EduTumbli.EduGames.Shared.Dragging;
using EduTumbli.EduGames.Shared.SpriteFitting;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.ColorSorter.Inventory;

/// <summary>
/// A draggable object of the sorter, dressed anew for every stage as a filler item, a toy or a lid.
/// The finger going down on it says so on the scene's bus; the item then follows the finger from the
/// point it was grabbed by, keeping its depth, and the finger's lifting is its drop.
/// </summary>
public sealed class DraggableItem : DraggablePiece
{
    private SignalBus? _signalBus;
    private ColorSorterConfig? _config;
    private ColorSorterAudioService? _audioService;
    private SpriteRenderer? _renderer;
    private BoxCollider2D? _collider;
    private ItemAnimator? _animator;
    private int _originalSortingOrder;

    public SorterColor Color { get; private set; }

    public SpriteRenderer? Renderer => _renderer;

    public BoxCollider2D? Collider => _collider;

    public ItemAnimator? ItemAnimator => _animator;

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
        ForgetDrag();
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

    protected override void OnPickedUp() => _signalBus?.Fire(new DragStartSignal(this));

    protected override void OnLetGo() => _signalBus?.Fire(new DropSignal(this));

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
}
