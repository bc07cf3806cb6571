using EduTumbli.PlayerData.RewardData;
using EduTumbli.Rewards;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tweening;
using Tumbli.MetaGame.RewardsMenu;

namespace EduTumbli.Stickerbook;

/// <summary>
/// The menu at the side of the book: every sticker of the book's catalogue in the endless grid,
/// pulled out onto the book by the finger; the page buttons jump to the next or the previous page
/// of the catalogue, and the menu takes the colour of the page in view. A tap on a sticker not
/// earned yet gives the locked-reward notice.
/// </summary>
public sealed class StickerbookMenu : Behaviour
{
    private StickerbookConfig? _config;
    private IRewardResolver? _rewardResolver;
    private StickerbookSave? _save;
    private ILockedRewardNotification? _lockedRewardNotification;
    private StickerBookItemsSet? _selectedItemSet;
    private string _stickerBookId = string.Empty;
    private Tween? _colorTween;

    public StickerbookMenuScroller? Scroller { get; set; }

    public StickerDraggingSpace? ItemsDraggingSpace { get; set; }

    public StickerbookMenuTutorial? Tutorial { get; set; }

    /// <summary>Makes a new, inactive cell under the grid's content.</summary>
    public Func<StickerbookMenuItem>? Factory { get; set; }

    /// <summary>What takes the page colour: the menu's panel and every cell's backing.</summary>
    public List<SpriteRenderer> BackgroundSprites { get; } = [];

    public RewardPicture? PreviousButtonSprite { get; set; }

    public RewardPicture? NextButtonSprite { get; set; }

    public float ColorTweenTime { get; set; } = 0.3f;

    public StickerBookItemsSet? SelectedItemSet => _selectedItemSet;

    public IReadOnlyList<StickerbookItemSettings> Items => _config?.Items ?? [];

    public void Set(StickerbookConfig config, IRewardResolver rewardResolver, StickerbookSave save, ILockedRewardNotification lockedRewardNotification)
    {
        _config = config ?? throw new ArgumentNullException(nameof(config));
        _rewardResolver = rewardResolver ?? throw new ArgumentNullException(nameof(rewardResolver));
        _save = save ?? throw new ArgumentNullException(nameof(save));
        _lockedRewardNotification = lockedRewardNotification ?? throw new ArgumentNullException(nameof(lockedRewardNotification));
    }

    /// <summary>Opens at the row of <paramref name="stickerId"/> (the first row for an empty id or one the catalogue does not list).</summary>
    public void Init(string stickerBookId, string stickerId, bool launchTutorial)
    {
        _stickerBookId = stickerBookId ?? throw new ArgumentNullException(nameof(stickerBookId));
        var config = _config ?? throw new InvalidOperationException($"{nameof(StickerbookMenu)} on '{Name}' was not given its services.");
        var scroller = Scroller ?? throw new InvalidOperationException($"{nameof(StickerbookMenu)} on '{Name}' has no scroller.");
        scroller.ItemOnSpawn += ItemOnSpawn;
        scroller.ItemOnSelectAsFirst += ItemOnSelectAsFirst;
        var startIndex = 0;
        if (!string.IsNullOrEmpty(stickerId))
        {
            startIndex = Math.Max(0, config.GetItemIndex(stickerId));
            if (launchTutorial)
            {
                Tutorial?.Init();
            }
        }

        scroller.Init(config.Items.Count, startIndex, Factory ?? throw new InvalidOperationException($"{nameof(StickerbookMenu)} on '{Name}' has no cell factory."));
        if (ItemsDraggingSpace is { } space)
        {
            space.StickerOnDestroy += ItemOnReturn;
        }
    }

    /// <summary>The next page: the first item further on that is on another page and not blank; nothing after one full turn.</summary>
    public void GoDown()
    {
        if (FindPageStep(+1) is { } a)
        {
            Scroller?.FastScrollTo(a);
        }
    }

    /// <summary>The previous page's first item; nothing after one full turn.</summary>
    public void GoUp()
    {
        if (FindPageStep(-1) is { } a)
        {
            Scroller?.FastScrollTo(a);
        }
    }

    /// <summary>The cells that show the sticker: in an endless grid of few stickers, one may be laid out more than once.</summary>
    public IEnumerable<StickerbookMenuItem> ItemsOf(string stickerId) =>
        (Scroller?.SpawnedItems.Values ?? []).Where(i => i.SceneObject.ActiveSelf && i.ItemSettings?.Id == stickerId);

    /// <summary>The cell in view that shows the sticker; none when it is scrolled away.</summary>
    public StickerbookMenuItem? ItemOf(string stickerId) => ItemsOf(stickerId).FirstOrDefault(i => i.IsInView);

    /// <summary>How many items from the first in view the page button moves; none when no other page is found within one turn of the catalogue.</summary>
    public int? FindPageStep(int direction)
    {
        var items = Items;
        var count = items.Count;
        var scroller = Scroller;
        if (count == 0 || scroller is null)
        {
            return null;
        }

        var index = scroller.CurrentFirstVisibleItemIndex;
        var current = items[StickerbookGrid.Repeat(index, count)].Page;
        for (var step = 1; step <= count; step++)
        {
            var a = direction * step;
            var item = items[StickerbookGrid.Repeat(index + a, count)];
            if (item.IsEmpty || item.Page == current)
            {
                continue;
            }

            if (direction > 0 || items[StickerbookGrid.Repeat(index + a - 1, count)].Page != item.Page)
            {
                return a;
            }
        }

        return null;
    }

    private void ItemOnSpawn(StickerbookMenuItem item, int index)
    {
        var settings = Items[index];
        item.OnDragBegin -= StickerOnBeginDrag;
        item.OnClick -= StickerOnClick;
        if (settings.IsEmpty)
        {
            item.SceneObject.SetActive(false);
            return;
        }

        item.Init(_stickerBookId, settings, _rewardResolver!, _save!);
        item.OnDragBegin += StickerOnBeginDrag;
        item.OnClick += StickerOnClick;
        if (item.Backing is { } backing && !BackgroundSprites.Contains(backing))
        {
            BackgroundSprites.Add(backing);
            backing.Color = _selectedItemSet?.Color ?? backing.Color;
        }

    }

    private void ItemOnSelectAsFirst(int index)
    {
        if (_config is not { } config || index < 0 || index >= config.Items.Count || config.SetOf(config.Items[index]) is not { } set || set == _selectedItemSet)
        {
            return;
        }

        var first = _selectedItemSet is null;
        _selectedItemSet = set;
        _colorTween?.Kill();
        if (first)
        {
            Tint(set.Color);
        }
        else
        {
            var from = BackgroundSprites.Count > 0 ? BackgroundSprites[0].Color : set.Color;
            var t = 0f;
            _colorTween = TweenManager.Of(Host).To(() => t, v =>
            {
                t = v;
                Tint(Color.Lerp(from, set.Color, v));
            }, 1f, ColorTweenTime).SetLink(SceneObject);
        }

        var sets = config.ItemSets;
        var at = IndexOf(sets, set);
        PreviousButtonSprite?.Show(sets[StickerbookGrid.Repeat(at - 1, sets.Count)].ButtonIcon);
        NextButtonSprite?.Show(sets[StickerbookGrid.Repeat(at + 1, sets.Count)].ButtonIcon);
    }

    private void Tint(Color color)
    {
        foreach (var sprite in BackgroundSprites)
        {
            sprite.Color = color;
        }
    }

    private void StickerOnClick(StickerbookMenuItem item)
    {
        if (item.ItemSettings is { } settings && _rewardResolver is { } rewards && !rewards.HasReward(settings.Id))
        {
            _lockedRewardNotification?.NotifyLockedReward(RewardType.Sticker, settings.Id);
        }
    }

    private void StickerOnBeginDrag(StickerbookMenuItem item, System.Numerics.Vector2 screenPosition, StickerDragEvents dragEvents)
    {
        if (item.ItemSettings is not { } settings || ItemsDraggingSpace is not { } space)
        {
            return;
        }

        space.CreateElement(settings, item.Transform.Position, System.Numerics.Vector3.One, dragEvents);
        item.Refresh();
        foreach (var other in ItemsOf(settings.Id))
        {
            other.Refresh();
        }
    }

    private void ItemOnReturn(StickerBase sticker)
    {
        if (sticker.Settings is { } settings)
        {
            foreach (var item in ItemsOf(settings.Id))
            {
                item.Refresh();
            }
        }
    }

    private static int IndexOf(IReadOnlyList<StickerBookItemsSet> sets, StickerBookItemsSet set)
    {
        for (var i = 0; i < sets.Count; i++)
        {
            if (ReferenceEquals(sets[i], set))
            {
                return i;
            }
        }

        return 0;
    }
}
