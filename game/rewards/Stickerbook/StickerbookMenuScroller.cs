using System.Numerics;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tweening;

namespace EduTumbli.Stickerbook;

/// <summary>
/// The sticker menu's endless vertical grid: the cells of <see cref="Rows"/> rows from
/// <see cref="RowsOffset"/> rows above the first in view are laid out in its content and reused as
/// rows scroll out and in; a finger drag scrolls it and flings it on, the page buttons move it by
/// whole rows. <see cref="Position"/> is the scroll, in world units: 0 shows the first row at the top,
/// each row is <see cref="ElementsOffset"/> further down. Cells are kept by grid position, not by the
/// catalogue item they show, so a catalogue of fewer items than the cells laid out shows an item in
/// two cells rather than one cell jumping between them.
/// </summary>
public sealed class StickerbookMenuScroller : Behaviour, IUpdate
{
    private readonly Dictionary<int, StickerbookMenuItem> _spawnedItems = [];
    private readonly List<StickerbookMenuItem> _spare = [];
    private readonly HashSet<int> _currentIndexes = [];
    private Func<StickerbookMenuItem>? _factory;
    private float _position;
    private float _dragStart;
    private float _lastFrameMove;
    private float _velocity;
    private float _velocityAtRelease;
    private bool _isDragging;
    private bool _isTweening;

    /// <summary>A cell shows another catalogue item (its index).</summary>
    public event Action<StickerbookMenuItem, int>? ItemOnSpawn;

    /// <summary>The item in the top left cell, after every scroll.</summary>
    public event Action<int>? ItemOnSelectAsFirst;

    /// <summary>The content the cells are children of; its local y follows the scroll.</summary>
    public Transform? Content { get; set; }

    public Camera? Camera { get; set; }

    /// <summary>Told after every scroll which cells are in view, so the first visit's hand starts from the new sticker only while its cell is seen.</summary>
    public StickerbookMenuTutorial? Tutorial { get; set; }

    /// <summary>The cell pitch in world units, across and down.</summary>
    public float ElementsOffset { get; set; } = 1.3f;

    public int ElementsInRow { get; set; } = 2;

    /// <summary>Rows kept laid out.</summary>
    public int Rows { get; set; } = 7;

    /// <summary>Where the rows kept laid out begin, in rows from the first in view: −1 keeps one above it, for a scroll down to show.</summary>
    public int RowsOffset { get; set; } = -1;

    /// <summary>Rows a second of a page button's move.</summary>
    public float FastMoveSpeed { get; set; } = 2f;

    /// <summary>How far above and below the content's origin a cell's middle may be and still take the finger.</summary>
    public float VisibleTop { get; set; } = 0.65f;

    public float VisibleBottom { get; set; } = -7.2f;

    public int ItemsCount { get; private set; }

    public float Position => _position;

    public bool IsTweening => _isTweening;

    public bool IsDragging => _isDragging;

    public int CurrentFirstVisibleItemIndex { get; private set; }

    /// <summary>The cells laid out, by grid position.</summary>
    public IReadOnlyDictionary<int, StickerbookMenuItem> SpawnedItems => _spawnedItems;

    public void Init(int itemsCount, int startIndex, Func<StickerbookMenuItem> factory)
    {
        _factory = factory ?? throw new ArgumentNullException(nameof(factory));
        ItemsCount = Math.Max(0, itemsCount);
        var start = StickerbookGrid.Repeat(startIndex, ItemsCount);
        _position = ElementsOffset * MathF.Floor(start / (float)ElementsInRow);
        UpdateCurrentItems();
    }

    /// <summary>Lays out the rows in view for the current scroll, reusing the cells of rows that left it.</summary>
    public void UpdateCurrentItems()
    {
        if (Content is { } content)
        {
            var at = content.LocalPosition;
            content.LocalPosition = new Vector3(at.X, _position, at.Z);
        }

        if (ItemsCount == 0 || _factory is null)
        {
            return;
        }

        var n = ElementsInRow;
        var b = StickerbookGrid.FirstRow(_position, ElementsOffset);
        CurrentFirstVisibleItemIndex = StickerbookGrid.Repeat(b * n, ItemsCount);
        ItemOnSelectAsFirst?.Invoke(CurrentFirstVisibleItemIndex);
        _currentIndexes.Clear();
        for (var i = n * b; i < n * (b + Rows); i++)
        {
            _currentIndexes.Add(i + (n * RowsOffset));
        }

        foreach (var key in _spawnedItems.Keys.Where(k => !_currentIndexes.Contains(k)).ToList())
        {
            var item = _spawnedItems[key];
            _spawnedItems.Remove(key);
            item.SceneObject.SetActive(false);
            _spare.Add(item);
        }

        foreach (var i in _currentIndexes.Order())
        {
            var (row, column) = StickerbookGrid.Cell(i, n);
            var cell = new Vector3(ElementsOffset * (column - ((n - 1) / 2f)), -row * ElementsOffset, 0f);
            if (!_spawnedItems.TryGetValue(i, out var item))
            {
                item = Spawn(i);
            }

            item.Transform.LocalPosition = cell;
            var y = cell.Y + _position;
            item.SetInView(y <= VisibleTop && y >= VisibleBottom);
            Tutorial?.Resolve(item, item.IsInView);
        }
    }

    /// <summary>Moves by <paramref name="count"/> items (a whole number of rows): that item's row comes to the top. Ignored while such a move runs.</summary>
    public void FastScrollTo(int count)
    {
        if (_isTweening)
        {
            return;
        }

        var b = StickerbookGrid.FirstRow(_position, ElementsOffset);
        var target = (b + (count / ElementsInRow)) * ElementsOffset;
        var duration = MathF.Abs(count / (FastMoveSpeed * ElementsInRow));
        SceneObject.Promise(MoveTo, target - _position, duration, PromiseMode.Single);
    }

    public async Promise MoveTo(float u, float duration)
    {
        _isTweening = true;
        _velocity = 0f;
        var from = _position;
        var tween = TweenManager.Of(Host).To(() => _position, v =>
        {
            _position = v;
            UpdateCurrentItems();
        }, from + u, duration).SetEase(Ease.InOutSine).SetLink(SceneObject);
        await tween.ToPromise();
        _isTweening = false;
    }

    public void OnScrollBegin(PointerEventData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        _dragStart = _position - PointerY(data);
        _lastFrameMove = 0f;
        _velocity = 0f;
        _isDragging = true;
    }

    public void OnScrollDrag(PointerEventData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (!_isDragging || _isTweening)
        {
            return;
        }

        var to = _dragStart + PointerY(data);
        _lastFrameMove += to - _position;
        _position = to;
        UpdateCurrentItems();
    }

    public void OnScrollEnd(PointerEventData data)
    {
        if (!_isDragging)
        {
            return;
        }

        _isDragging = false;
        _velocity = _velocityAtRelease = _lastFrameMove;
    }

    public void OnUpdate()
    {
        if (_isDragging)
        {
            // Only the last frame's move survives: the fling goes on at that pace.
            _velocityAtRelease = _lastFrameMove;
            _lastFrameMove = 0f;
            return;
        }

        if (_velocity == 0f || _isTweening)
        {
            return;
        }

        _position += _velocity;
        var decay = MathF.Abs(_velocityAtRelease) * Host.Time.DeltaTime;
        _velocity = MathF.Abs(_velocity) <= decay ? 0f : _velocity - (MathF.Sign(_velocity) * decay);
        UpdateCurrentItems();
    }

    private StickerbookMenuItem Spawn(int position)
    {
        StickerbookMenuItem item;
        if (_spare.Count > 0)
        {
            item = _spare[^1];
            _spare.RemoveAt(_spare.Count - 1);
        }
        else
        {
            item = _factory!();
            item.LayoutBeginDrag += OnScrollBegin;
            item.LayoutDrag += OnScrollDrag;
            item.LayoutEndDrag += OnScrollEnd;
        }

        item.SceneObject.SetActive(true);
        var index = StickerbookGrid.ItemIndexAt(position, ItemsCount);
        item.SceneObject.Name = $"Item{index}_{position}";
        _spawnedItems[position] = item;
        ItemOnSpawn?.Invoke(item, index);
        return item;
    }

    private float PointerY(PointerEventData data)
    {
        var camera = Camera ?? Camera.Main(Host) ?? throw new InvalidOperationException($"{nameof(StickerbookMenuScroller)} on '{Name}' has no camera.");
        return camera.ScreenToWorldPoint(new Vector3(data.Position, 0f)).Y;
    }
}
