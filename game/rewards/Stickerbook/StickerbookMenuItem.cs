using System.Numerics;
using EduTumbli.PlayerData.RewardData;
using EduTumbli.Rewards;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.Stickerbook;

/// <summary>
/// One cell of the sticker menu. An earned sticker is in colour; one stuck as often as the book
/// allows is pale; one not earned is a dark shape. A sideways move of the finger of more than
/// <see cref="DragBorder"/> pixels, or a hold of <see cref="WaitingInitTime"/> seconds, pulls an
/// available sticker out; an up-or-down move scrolls the menu, and from then on that drag only scrolls.
/// </summary>
public sealed class StickerbookMenuItem : Behaviour, IUpdate, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public static readonly Color HaveColor = Color.White;
    public static readonly Color Count0Color = new(1f, 1f, 1f, 0.4f);
    public static readonly Color DontHaveColor = new(0.2f, 0.2f, 0.28f, 0.55f);

    private readonly StickerDragEvents _dragEvents = new();
    private IRewardResolver? _rewardResolver;
    private StickerbookSave? _stickerbookSave;
    private Vector2 _startDragPos;
    private bool _enabled = true;
    private bool _dragSent;
    private bool _waitingInit;
    private bool _verticalInited;
    private float _waitingTime;
    private bool _isDragging;
    private string _stickerBookId = string.Empty;

    public event Action<StickerbookMenuItem>? OnClick;

    /// <summary>The sticker is pulled out: the cell, the finger's screen point and the drags it goes on with.</summary>
    public event Action<StickerbookMenuItem, Vector2, StickerDragEvents>? OnDragBegin;

    public event Action<PointerEventData>? LayoutBeginDrag;

    public event Action<PointerEventData>? LayoutDrag;

    public event Action<PointerEventData>? LayoutEndDrag;

    public RewardPicture? Icon { get; set; }

    /// <summary>The round backing the page colour tints.</summary>
    public SpriteRenderer? Backing { get; set; }

    public SceneObject? NewIcon { get; set; }

    public BoxCollider2D? Collider { get; set; }

    public float DragBorder { get; set; } = 1f;

    public float WaitingInitTime { get; set; } = 1f;

    public StickerbookItemSettings? ItemSettings { get; private set; }

    public bool IsEnabled => _enabled;

    public bool IsInView { get; private set; }

    public bool IsDragging => _isDragging;

    public bool IsWaitingForHold => _waitingInit;

    public StickerDragEvents DragEvents => _dragEvents;

    public void Init(string stickerBookId, StickerbookItemSettings itemSettings, IRewardResolver rewardResolver, StickerbookSave stickerbookSave)
    {
        _stickerBookId = stickerBookId ?? throw new ArgumentNullException(nameof(stickerBookId));
        ItemSettings = itemSettings ?? throw new ArgumentNullException(nameof(itemSettings));
        _rewardResolver = rewardResolver ?? throw new ArgumentNullException(nameof(rewardResolver));
        _stickerbookSave = stickerbookSave ?? throw new ArgumentNullException(nameof(stickerbookSave));
        Icon?.Show(itemSettings.PreviewSprite);
        Refresh();
    }

    /// <summary>A cell in view takes the finger; one scrolled under the page buttons does not.</summary>
    public void SetInView(bool inView)
    {
        IsInView = inView;
        if (Collider is { } collider)
        {
            collider.Enabled = inView;
        }
    }

    public void Refresh()
    {
        if (ItemSettings is not { } item || _rewardResolver is not { } rewards || _stickerbookSave is not { } save)
        {
            return;
        }

        var renderer = Icon?.Renderer;
        if (!rewards.HasReward(item.Id))
        {
            SetLook(renderer, DontHaveColor, enabled: false, badge: false);
            return;
        }

        save.IsStickerBookPlaced(_stickerBookId, item.Id, out var placed);
        if (placed >= item.MaxCountInStickerBook || (_isDragging && _dragSent && placed + 1 >= item.MaxCountInStickerBook))
        {
            SetLook(renderer, Count0Color, enabled: false, badge: false);
            return;
        }

        SetLook(renderer, HaveColor, enabled: true, badge: rewards.GetRewardStatus(item.Id) == RewardStatus.Owned);
        rewards.ViewReward(item.Id);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);

        // The sideways pull is told from a scroll by a pixel or two: the drag must not wait for the threshold.
        eventData.UseDragThreshold = false;
        _dragSent = false;
        _startDragPos = eventData.Position;
        if (_enabled)
        {
            (_waitingTime, _waitingInit, _verticalInited) = (0f, true, false);
        }
    }

    public void OnPointerUp(PointerEventData eventData) => _waitingInit = false;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!_isDragging)
        {
            OnClick?.Invoke(this);
        }
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        _isDragging = true;
        _dragEvents.RaiseBeginDrag(eventData);
        LayoutBeginDrag?.Invoke(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        _dragEvents.RaiseDrag(eventData);
        if (_dragSent)
        {
            return;
        }

        var position = eventData.Position;
        var dy = MathF.Abs(position.Y - _startDragPos.Y);
        if (!_verticalInited)
        {
            var dx = MathF.Abs(position.X - _startDragPos.X);
            if (dx > DragBorder && dy < dx && _enabled)
            {
                PullOut(position);
                return;
            }
        }

        LayoutDrag?.Invoke(eventData);
        if (dy > DragBorder)
        {
            _waitingInit = false;
            _verticalInited = true;
        }
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        _isDragging = false;
        _dragEvents.RaiseEndDrag(eventData);
        LayoutEndDrag?.Invoke(eventData);
    }

    public void OnUpdate()
    {
        if (!_waitingInit)
        {
            return;
        }

        _waitingTime += Host.Time.DeltaTime;
        if (_waitingTime >= WaitingInitTime)
        {
            PullOut(_startDragPos);
        }
    }

    private void PullOut(Vector2 screenPosition)
    {
        _dragSent = true;
        _waitingInit = false;
        OnDragBegin?.Invoke(this, screenPosition, _dragEvents);
    }

    private void SetLook(SpriteRenderer? renderer, Color color, bool enabled, bool badge)
    {
        _enabled = enabled;
        if (renderer is not null)
        {
            renderer.Color = color;
        }

        NewIcon?.SetActive(badge);
        if (!enabled)
        {
            _waitingInit = false;
        }
    }
}
