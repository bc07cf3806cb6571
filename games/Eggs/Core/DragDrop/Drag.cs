using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.Eggs.Core.Animations;
using EduTumbli.EduGames.Eggs.Core.Signals;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.Eggs.Core.DragDrop;

/// <summary>
/// The finger on an egg. A draggable egg follows the finger from the point it was grabbed by and
/// says so on the scene's bus when the drag begins and ends; a tap-only egg only says that it was
/// tapped. A tap on a draggable egg and a drag of a tap-only one do nothing. Each finished drag
/// draws above every earlier one, in all the game's scenes, and the egg held draws above them all.
/// </summary>
public sealed class Drag : Behaviour, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerClickHandler
{
    private Vector3 _delta;
    private SignalBus? _signalBus;
    private Camera? _mainCamera;
    private IEggAnimatorController? _animatorController;

    /// <summary>Grows with every finished drag of the process, so the later egg draws above the earlier.</summary>
    public static int SortingLayerOffset { get; private set; }

    public Collider2D? Collider { get; set; }

    public SortingGroup? SortingGroup { get; set; }

    public int DragSorting { get; set; } = SortingBands.Effects;

    public int DefaultSorting { get; set; } = int.MinValue;

    public bool IsEnabled { get; private set; } = true;

    /// <summary>True: the egg is dragged; false: it is only tapped.</summary>
    public bool DragMode { get; private set; } = true;

    public string Symbol { get; private set; } = string.Empty;

    public IEggAnimatorController? AnimatorController => _animatorController;

    /// <summary>The finger's point: the egg's position plus where it was grabbed.</summary>
    public Vector3 Position => Transform.Position + _delta;

    private bool TakesDrag => IsEnabled && DragMode;

    [Inject]
    public void Construct(SignalBus signalBus, EggsMainCamera mainCamera)
    {
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        ArgumentNullException.ThrowIfNull(mainCamera);
        _mainCamera = mainCamera.GetComponent<Camera>();
        _animatorController = GetComponent<IEggAnimatorController>();
    }

    public void Init(bool isEnabled, string symbol, bool dragMode)
    {
        if (isEnabled)
        {
            Enable();
        }
        else
        {
            Disable();
        }

        Symbol = symbol ?? string.Empty;
        DragMode = dragMode;
    }

    public void Enable() => SetEnabled(true);

    public void Disable() => SetEnabled(false);

    public void SetSortingOrder(int order, bool sortAtRoot)
    {
        if (SortingGroup is { } group)
        {
            group.SortingOrder = order;
            group.SortAtRoot = sortAtRoot;
        }
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (TakesDrag)
        {
            _delta = WorldPoint(eventData.Position) - Transform.Position;
            _delta.Z = 0f;
        }
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!TakesDrag)
        {
            return;
        }

        _animatorController?.KillMainTween(true);

        // Let-go eggs climb with every drop; the held one stays above the highest of them.
        SetSortingOrder(Math.Max(DragSorting, unchecked(DefaultSorting + SortingLayerOffset)), false);
        _signalBus?.Fire(new EggsDragSignal(this));
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (TakesDrag)
        {
            var at = WorldPoint(eventData.Position) - _delta;
            Transform.Position = at with { Z = Transform.Position.Z };
        }
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!TakesDrag)
        {
            return;
        }

        SetSortingOrder(unchecked(DefaultSorting + SortingLayerOffset), false);
        SortingLayerOffset++;
        _signalBus?.Fire(new EggsDropSignal(this));
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsEnabled && !DragMode)
        {
            _signalBus?.Fire(new EggsTouchSignal(this));
        }
    }

    private void SetEnabled(bool value)
    {
        IsEnabled = value;
        if (Collider is { } collider)
        {
            collider.Enabled = value;
        }
    }

    /// <summary>A screen point on the egg's plane: depth 0.</summary>
    private Vector3 WorldPoint(Vector2 screen)
    {
        var camera = _mainCamera ?? Camera.Main(Host) ?? throw new InvalidOperationException($"'{Name}' is dragged in a scene without a camera.");
        var p = camera.ScreenToWorldPoint(new Vector3(screen, MathF.Abs(camera.Transform.Position.Z)));
        return p with { Z = 0f };
    }
}
