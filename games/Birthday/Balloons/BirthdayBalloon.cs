using Galvor.Controls.Layout;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.Birthday.Balloons;

/// <summary>
/// One balloon of the scene. In its pack it shows the pack's colours; every pick-up paints it in the
/// next free colour of the shared pool. Dropped in the wrong place it pops and is back in its pack
/// half a second later; placed on the pump its colour is taken out of play for the rest of the game.
/// </summary>
public sealed class BirthdayBalloon : Behaviour
{
    private BirthdayBalloonsDataPool<BirthdayBalloonColorPair>? _colorsPool;
    private BirthdayBalloonColorPair? _currentColorData;
    private BirthdayBalloonColorPair? _packedColorData;
    private LayoutSystem? _layoutSystem;
    private bool _subscribed;
    private bool _roundDragEnabled = true;

    public event Action? StartDrag;

    public event Action? EndDrag;

    public string Id { get; set; } = "";

    public BirthdayBalloonInflatableView? InflatableViewComponent { get; set; }

    public IBirthdayBalloonInflatableView InflatableView => InflatableViewComponent
        ?? throw new InvalidOperationException($"The balloon '{Id}' has no inflatable view.");

    public BirthdayDraggableItem? DraggableItem { get; set; }

    public SpriteRenderer? SpriteRenderer { get; set; }

    public SpriteRenderer[] Flashes { get; set; } = [];

    public LayoutRect? Rect { get; set; }

    public BirthdayDragInsertingElement? InsertingElement { get; set; }

    public BirthdayBalloonViewSettings? ViewSettings { get; set; }

    public LayoutRectDragEvents? Events { get; set; }

    /// <summary>The colours it shows now: the last pick-up's, or its pack's before the first.</summary>
    public BirthdayBalloonColorPair? CurrentColorData => _currentColorData;

    private BirthdayDraggableItem Item => DraggableItem ?? throw new InvalidOperationException($"The balloon '{Id}' has no draggable item.");

    [Inject]
    public void Construct(LayoutSystem layoutSystem) => _layoutSystem = layoutSystem;

    public void Init(BirthdayBalloonsDataPool<BirthdayBalloonColorPair> pool) => _colorsPool = pool;

    public void SetupPackedColor(BirthdayBalloonColorPair color) => _packedColorData = color;

    /// <summary>
    /// The next free colour of the pool. When every colour is out of play the balloon keeps the
    /// colours it shows: a pick-up never fails.
    /// </summary>
    public void SetRandomColor() => _currentColorData = _colorsPool?.TryGetRandomFreeData() ?? _currentColorData ?? _packedColorData;

    public void SetPartsColor(BirthdayBalloonColorPair? pair)
    {
        if (pair is null)
        {
            return;
        }

        if (SpriteRenderer is not null)
        {
            SpriteRenderer.Color = pair.MainColor;
        }

        foreach (var flash in Flashes)
        {
            flash.Color = pair.FlashColor;
        }
    }

    /// <summary>Moves the balloon under <paramref name="parent"/> without moving it on the screen.</summary>
    public void SetParent(Transform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var world = Transform.Position;
        Transform.SetParent(parent, worldPositionStays: true);
        ILayoutRect? parentRect = null;
        for (var t = parent; t is not null && parentRect is null; t = t.Parent)
        {
            parentRect = t.SceneObject.GetComponent<LayoutRect>();
        }

        Rect?.SetWorldPosition(world, parentRect, _layoutSystem);
    }

    public void NullifyAlign()
    {
        if (Rect is not null)
        {
            Rect.AlignPosition = System.Numerics.Vector3.Zero;
        }
    }

    /// <summary>In its pack: its home remembered, the pack's colours shown, touchable.</summary>
    public void OnDragStartPositionPlaced()
    {
        Item.RememberStartPos();
        _currentColorData = _packedColorData;
        SetPartsColor(_packedColorData);
        SetTouch(true);
    }

    /// <summary>On the pump: its colour is out of play, and it takes no more touches.</summary>
    public void OnPlaced()
    {
        if (_currentColorData is not null)
        {
            _colorsPool?.SetBusy(_currentColorData);
        }

        SetTouch(false);
    }

    public void ResetView()
    {
        InflatableViewComponent?.ResetView();
        Item.ResetViewPos();
    }

    public void SetActive(bool value) => SceneObject.SetActive(value);

    /// <summary>Switches the balloon's drag for its round; a balloon popping meanwhile comes back as the round has it.</summary>
    public void SetDragEnabled(bool value)
    {
        _roundDragEnabled = value;
        Item.SetDragEnabled(value);
    }

    /// <summary>Pops, and is back in its pack in the pack's colours; it cannot be dragged meanwhile.</summary>
    public async Promise PlayWrongPlacement()
    {
        Item.SetDragEnabled(false);
        if (InflatableViewComponent is { } view)
        {
            await view.BlowAway();
            Item.ReturnToStartPosInstantly();
            view.ScaleToDragScaleInstantly();
        }

        // Back as the round has it: off when the wanted balloon was taken meanwhile.
        Item.SetDragEnabled(_roundDragEnabled);
        _currentColorData = _packedColorData;
        SetPartsColor(_packedColorData);
    }

    public BirthdayBalloonsSaveData GetDataForSave()
    {
        var colors = _currentColorData ?? throw new InvalidOperationException($"The balloon '{Id}' has no colour to save.");
        return new BirthdayBalloonsSaveData(Id, colors.MainColor, colors.FlashColor);
    }

    protected override void OnEnabled()
    {
        if (_subscribed || DraggableItem is null || InsertingElement is null)
        {
            return;
        }

        _subscribed = true;
        InsertingElement.EmptyDrop += OnEmptyDrop;
        DraggableItem.StartDrag += OnStartDrag;
        DraggableItem.EndDrag += OnEndDrag;
    }

    protected override void OnDisabled()
    {
        if (!_subscribed)
        {
            return;
        }

        _subscribed = false;
        InsertingElement!.EmptyDrop -= OnEmptyDrop;
        DraggableItem!.StartDrag -= OnStartDrag;
        DraggableItem.EndDrag -= OnEndDrag;
    }

    private void SetTouch(bool value)
    {
        if (Events is not null)
        {
            Events.IsInteractive = value;
        }
    }

    private void OnStartDrag()
    {
        SetRandomColor();
        SetPartsColor(_currentColorData);
        StartDrag?.Invoke();
    }

    private void OnEndDrag() => EndDrag?.Invoke();

    private void OnEmptyDrop() => SceneObject.Promise(PlayWrongPlacement, PromiseMode.Single);
}
