using System.Numerics;
using EduTumbli.EduGames.Core;
using Galvor.Core;
using Galvor.Core.Asyncs;
using Galvor.Patterns.EventBus;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.PuzzleClassic;

/// <summary>
/// A jigsaw part: four side meshes that show its piece of the picture (fixed at set-up, so it shows
/// its own piece wherever it is moved), its edges and shadows. Offered in a panel slot at panel
/// size; held, it jumps under the finger at full size; let go, it glides back to its slot and
/// shrinks, locked until it is there. While held it takes no pointer itself, so that the drop
/// reaches the place under the finger.
/// </summary>
public sealed class DragPart : Behaviour, IFactoryInit<DragPartFactory.Settings>, IPointerDownHandler, IDragHandler, IEndDragHandler, IPointerUpHandler
{
    public const string MeshName = "EduPuzzle_GeneratedMesh";
    public const int HeldOrder = SortingBands.Effects;
    public const int ReleasedOrder = SortingBands.Pieces + 1;
    public const int PlacingOrder = SortingBands.Effects + 10;

    private IEventBus? _eventBus;
    private DragPartFactory.Settings? _settings;
    private Vector3 _startPosition;
    private Camera? _camera;
    private bool _locked;
    private Tween? _scaleTween;
    private Tween? _moveTween;
    private bool _dragging;

    public MeshFilter[] MeshFilters { get; set; } = new MeshFilter[JigsawShapes.Sides];

    public Transform? EdgeRoot { get; set; }

    public Transform? ShadowsRoot { get; set; }

    public MeshFilter[] ShadowFilters { get; set; } = new MeshFilter[JigsawShapes.Sides];

    public MeshFilter[] EdgeFilters { get; set; } = new MeshFilter[JigsawShapes.Sides];

    /// <summary>The white card under the picture, so that its clear parts do not show the shadow.</summary>
    public MeshFilter[] PaperFilters { get; set; } = new MeshFilter[JigsawShapes.Sides];

    /// <summary>The box a part fits into in the panel.</summary>
    public Vector2 LayoutSize { get; set; } = new(3f, 3f);

    public Vector3 LayoutScale { get; private set; } = Vector3.One;

    public Vector3 OriginalScale { get; set; } = Vector3.One;

    public SortingGroup? SortingGroup { get; set; }

    public Collider2D? Collider { get; set; }

    public int ID { get; private set; } = -1;

    /// <summary>Put into a panel slot.</summary>
    public bool IsPlaced { get; set; }

    public bool Locked => _locked;

    public bool Dragging => _dragging;

    /// <summary>The bool "Show".</summary>
    public bool Shown { get; private set; }

    public Transform CachedTransform => Transform;

    public DragPartFactory.Settings Settings => _settings ?? throw new InvalidOperationException($"The part '{Name}' was not set up.");

    [Inject]
    public void Construct(IEventBus eventBus) => _eventBus = eventBus;

    public void Init(DragPartFactory.Settings args)
    {
        ArgumentNullException.ThrowIfNull(args);
        Transform.LocalPosition = args.LocalPosition;
        _settings = args;
        _camera = Camera.Main(Host);
        SetInteractable(true);
        ID = args.Id;
    }

    public void SetInteractable(bool state)
    {
        _locked = !state;
    }

    /// <summary>Panel size, the shared material on the side meshes, and the meshes sized and mapped onto the picture.</summary>
    public void Setup()
    {
        var size = Settings.Size;
        var m = MathF.Max(size.X, size.Y);
        LayoutScale = new Vector3(LayoutSize.X / m, LayoutSize.Y / m, 1f);
        Transform.LocalScale = LayoutScale;
        foreach (var filter in MeshFilters)
        {
            if (filter.TryGetComponent<MeshRenderer>(out var renderer))
            {
                renderer.SharedMaterial = Settings.Material;
            }
        }

        Setup(size, Settings.CameraSize);

        // Not shown until it is offered: a part waiting on its cell neither shows nor takes the drops meant for the place under it.
        SceneObject.SetActive(false);
    }

    /// <summary>
    /// The collider takes the cell's size; every side and shadow mesh becomes a copy of its own,
    /// scaled to the cell, with texture coordinates of the picture under it where the part stands now.
    /// </summary>
    public void Setup(Vector2 size, Vector2 cameraSize)
    {
        if (Collider is BoxCollider2D box)
        {
            box.Size = size;
        }

        // The cell's centre on the board: the factory's root stands at the board's middle.
        var p = Transform.LocalPosition;
        foreach (var filter in MeshFilters.Concat(ShadowFilters).Concat(EdgeFilters).Concat(PaperFilters).OfType<MeshFilter>())
        {
            if (filter.SharedMesh is not { } source)
            {
                continue;
            }

            var mesh = Mesh.CopyOf(source);
            mesh.Name = MeshName;
            var vertices = source.GetVertices().ToArray();
            var uv = new Vector2[vertices.Length];
            for (var i = 0; i < vertices.Length; i++)
            {
                var (x, y) = (size.X * vertices[i].X, size.Y * vertices[i].Y);
                vertices[i] = new Vector3(x, y, 0f);
                uv[i] = PictureUv(new Vector2(x + p.X, y + p.Y), cameraSize);
            }

            mesh.SetVertices(vertices);
            mesh.SetUVs(uv);
            mesh.RecalculateBounds();
            filter.SharedMesh = mesh;
        }
    }

    /// <summary>Gives side <paramref name="side"/> its shape: the fill that carries the picture, its shadow and its edge.</summary>
    public void SetSide(int side, int variant, Mesh fill, Mesh edge)
    {
        MeshFilters[side].SharedMesh = fill;
        ShadowFilters[side].SharedMesh = fill;
        if (PaperFilters[side] is { } paper)
        {
            paper.SharedMesh = fill;
        }

        EdgeFilters[side].SharedMesh = edge;
        Variants[side] = variant;
    }

    /// <summary>The variant of each side: 0 straight, 1 tab, 2 blank.</summary>
    public int[] Variants { get; } = new int[JigsawShapes.Sides];

    /// <summary>Moves the fills' picture coordinates (0 to 1 over the picture) into the picture's rectangle of its texture.</summary>
    public void MapPicture(Rect uvRect)
    {
        foreach (var filter in MeshFilters)
        {
            if (filter.SharedMesh is { } mesh)
            {
                mesh.SetUVs([.. mesh.GetUVs().ToArray().Select(uv => new Vector2(uvRect.XMin + (uv.X * uvRect.Width), uvRect.YMin + (uv.Y * uvRect.Height)))]);
            }
        }
    }

    /// <summary>Where a point of the board lies on the picture, 0 to 1 across it: the picture, <paramref name="view"/> in world units, is centred on the board.</summary>
    public static Vector2 PictureUv(Vector2 world, Vector2 view) => new((world.X + (view.X / 2f)) / view.X, (world.Y + (view.Y / 2f)) / view.Y);

    public void OnPointerDown(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (_locked)
        {
            return;
        }

        eventData.UseDragThreshold = false;
        _dragging = true;
        _startPosition = Transform.Parent?.Position ?? Transform.Position;
        SetOrder(HeldOrder);
        Transform.Position = FingerAt(eventData.Position);
        SizeOriginal();
        SetTakesPointer(false);
        _eventBus?.Send(new PuzzleDragStartEvent(ID));
    }

    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (_locked || !_dragging)
        {
            return;
        }

        _moveTween?.Kill();
        _moveTween = Transform.DoMove(FingerAt(eventData.Position), Host.Time.DeltaTime).SetLink(SceneObject);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (_dragging)
        {
            OnEndDrag(eventData);
        }
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (_locked)
        {
            return;
        }

        _dragging = false;
        _eventBus?.Send(new PuzzleDragEndEvent(ID));
        SetOrder(ReleasedOrder);
        BackToPlace();
    }

    /// <summary>Into a panel slot: a child of the slot, at its position.</summary>
    public void PlaceInPanel(Transform slot)
    {
        ArgumentNullException.ThrowIfNull(slot);
        Transform.SetParent(slot, worldPositionStays: true);
        Transform.Position = slot.Position;
        IsPlaced = true;
        SceneObject.SetActive(true);
    }

    /// <summary>Onto its place for good: locked, its edges and shadows gone, a child of the place at its position.</summary>
    public void PlaceInPuzzle(Transform place)
    {
        ArgumentNullException.ThrowIfNull(place);
        SetInteractable(false);
        CancelMoveBack();
        SceneObject.Promise(PlayPlaceAnimation, PromiseMode.Single);
        EdgeRoot?.SceneObject.SetActive(false);
        ShadowsRoot?.SceneObject.SetActive(false);
        Transform.SetParent(place, worldPositionStays: true);
        Transform.Position = place.Position;
    }

    /// <summary>Grows in its slot; completes when it is shown ("Show").</summary>
    public async Promise Show()
    {
        Shown = true;
        var target = LayoutScale;
        Transform.LocalScale = Vector3.Zero;
        await Transform.DoScale(target, 0.3f).SetEase(Ease.OutBack).SetLink(SceneObject).ToPromise();
    }

    public async Promise PlayPlaceAnimation()
    {
        SetOrder(PlacingOrder);
        var scale = Transform.LocalScale;
        await Transform.DoPunchScale(scale * 0.12f, 0.35f, 4).SetLink(SceneObject).ToPromise();
        SetOrder(HeldOrder);
    }

    private void BackToPlace()
    {
        ReduceSize();
        if (Vector3.DistanceSquared(Transform.Position, _startPosition) < 1e-10f)
        {
            SetTakesPointer(true);
            return;
        }

        SetInteractable(false);
        _moveTween?.Kill();
        _moveTween = Transform.DoMove(_startPosition, 0.5f).SetLink(SceneObject).OnComplete(() =>
        {
            SetInteractable(true);
            SetTakesPointer(true);
            _eventBus?.Send(new ClearPairEvent(ID));
        });
    }

    private void CancelMoveBack()
    {
        _scaleTween?.Kill();
        _moveTween?.Kill();
    }

    private void SizeOriginal()
    {
        _scaleTween?.Kill();
        _scaleTween = Transform.DoScale(OriginalScale, 0.25f).SetLink(SceneObject);
    }

    private void ReduceSize()
    {
        _scaleTween?.Kill();
        _scaleTween = Transform.DoScale(LayoutScale, 0.25f).SetLink(SceneObject);
    }

    private void SetOrder(int order)
    {
        if (SortingGroup is { } group)
        {
            group.SortingOrder = order;
        }
    }

    private void SetTakesPointer(bool takes)
    {
        if (Collider is { } collider)
        {
            collider.Enabled = takes;
        }
    }

    private Vector3 FingerAt(Vector2 screen)
    {
        var camera = _camera ?? Camera.Main(Host) ?? throw new InvalidOperationException($"'{Name}' is held in a scene without a main camera.");
        var p = camera.ScreenToWorld(new Vector3(screen, 0f));
        return p with { Z = 0f };
    }
}
