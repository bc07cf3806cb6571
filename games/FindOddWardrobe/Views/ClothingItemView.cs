/*
 * Runs the press, drag and release cycle of one garment. Construct must supply the dependencies
 * first, then Initialize dresses the view and builds the animator that the move methods use. A
 * press records the grab offset and raises the drawing order, drags move the transform, and a
 * release restores the order; press and release each end by firing a signal that carries this
 * view. The held flag ties the three pointer handlers together, so drags and releases count only
 * after an accepted press.
 */
using System.Numerics;
using EduTumbli.EduGames.FindOddWardrobe.Animators;
using EduTumbli.EduGames.FindOddWardrobe.Data;
using EduTumbli.EduGames.FindOddWardrobe.Data.Configs;
using EduTumbli.EduGames.FindOddWardrobe.Runtime;
using EduTumbli.EduGames.FindOddWardrobe.Signals;
using EduTumbli.EduGames.FindOddWardrobe.Tools;
using EduTumbli.EduGames.Shared.SpriteFitting;
using EduTumbli.Shared.IdleBouncer;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.FindOddWardrobe.Views;

/// <summary>
/// A garment on the shelf that the child drags onto the character: held, it is drawn larger than
/// on the shelf and above everything on it, and follows the finger from the point it was grabbed by.
/// </summary>
public sealed class ClothingItemView : BounceAnimator, IDraggable, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private SignalBus? _signalBus;
    private WardrobeConfig? _config;
    private WardrobeGameCamera? _gameCamera;
    private ClothingItemAnimator? _itemAnimator;
    private Vector3 _originalScale = Vector3.One;
    private int _originalSortingOrder;
    /// <summary>
    /// World-space vector from the finger to the garment's position, taken at the press and added
    /// back on each drag.
    /// </summary>
    private Vector3 _offset;
    private bool _held;

    public SpriteRenderer? SpriteRenderer { get; set; }

    public BoxCollider2D? DragColliderBox { get; set; }

    public Collider2D? DragCollider => DragColliderBox;

    public ClothingItemData? ItemData { get; private set; }

    public ClothingItemAnimator? ItemAnimator => _itemAnimator;

    public int OriginalSortingOrder => _originalSortingOrder;

    [Inject]
    public void Construct(SignalBus signalBus, WardrobeConfig config, WardrobeGameCamera gameCamera)
    {
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _config = config ?? throw new ArgumentNullException(nameof(config));
        _gameCamera = gameCamera ?? throw new ArgumentNullException(nameof(gameCamera));
    }

    /// <summary>Puts the garment, hidden, on its shelf place at its kind's shelf scale; one without a picture is logged and left as it was.</summary>
    public void Initialize(ClothingItemData itemData, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(itemData);
        ArgumentNullException.ThrowIfNull(parent);
        if (itemData.ItemSprite is not { } sprite)
        {
            Log.Error("Item sprite is null for item: " + itemData.Name);
            return;
        }

        var config = Config;
        // The config and the renderer are both checked before anything is assigned, so a throw
        // here leaves the garment unchanged.
        var renderer = SpriteRenderer ?? throw new InvalidOperationException($"The garment '{Name}' has no picture.");
        ItemData = itemData;
        renderer.Sprite = sprite;
        Transform.SetParent(parent, false);
        Transform.LocalPosition = Vector3.Zero;
        // Read while the garment rests on the shelf; a press adds to this value and a release
        // writes it back.
        _originalSortingOrder = renderer.SortingOrder;
        _originalScale = config.GetItemOffsetByCategory(itemData.Category);
        Transform.LocalScale = _originalScale;
        _itemAnimator ??= new ClothingItemAnimator(Transform, parent, _originalScale, config);
        SpriteColliderGenerator.GenerateCollider(renderer, DragColliderBox);
        SceneObject.SetActive(false);
    }

    public Promise AnimateItemIn() => Moves.PlayItemIn();

    public Promise ReturnToOrigin() => Moves.PlayReturnToOrigin();

    /// <summary>
    /// Does nothing before Initialize has built the animator, whereas the other moves throw through
    /// Moves.
    /// </summary>
    public override void Bounce() => _itemAnimator?.PlayBounce().Forget();

    public void OnPointerDown(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        // Ignores a second press during a hold, which would otherwise replace the grab offset, and
        // a press on a garment that never received its data.
        if (_held || ItemData is null)
        {
            return;
        }

        _held = true;
        Moves.PlayTakeIn();
        // With the garment at x = 2 and the finger at x = 1.5 the offset is 0.5, so a drag to x =
        // 3 puts the garment at 3.5 and it doesn't jump to the finger.
        var at = Transform.Position - Camera.ScreenToWorld(eventData.Position);
        _offset = at with { Z = 0f };
        if (SpriteRenderer is not null)
        {
            // Computed from the stored shelf order, not the current one, so repeated grabs don't
            // add up: order 3 with an offset of 10 gives 13 each time.
            SpriteRenderer.SortingOrder = _originalSortingOrder + Config.ItemDragSortingOrderOffset;
        }

        // Fired last, so subscribers find the garment already held and raised.
        _signalBus?.Fire(new DragStartSignal(this));
    }

    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (_held)
        {
            var at = Camera.ScreenToWorld(eventData.Position) + _offset;
            // Only x and y follow the finger; the garment keeps its own depth, whatever z the
            // camera conversion returns.
            Transform.Position = at with { Z = Transform.Position.Z };
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        // A release without an accepted press must not fire a drop.
        if (!_held)
        {
            return;
        }

        _held = false;
        Moves.PlayTakeOut();
        if (SpriteRenderer is not null)
        {
            SpriteRenderer.SortingOrder = _originalSortingOrder;
        }

        // By now the hold is cleared and the shelf order restored, so a subscriber can start the
        // next move from a released garment.
        _signalBus?.Fire(new DropSignal(this));
    }

    protected override void OnDestroyed()
    {
        _itemAnimator?.Dispose();
        base.OnDestroyed();
    }

    private WardrobeConfig Config => _config ?? throw new InvalidOperationException($"The garment '{Name}' was not injected.");

    private WardrobeGameCamera Camera => _gameCamera ?? throw new InvalidOperationException($"The garment '{Name}' was not injected.");

    private ClothingItemAnimator Moves => _itemAnimator ?? throw new InvalidOperationException($"The garment '{Name}' was not initialised.");
}
