namespace EduTumbli.Stickerbook;

/// <summary>The sticker catalogue of one book, page by page; the stickers by id are gathered on first use.</summary>
public sealed class StickerbookConfig
{
    private Dictionary<string, StickerbookItemSettings>? _items;
    private List<StickerbookItemSettings>? _ordered;

    public StickerbookConfig(IReadOnlyList<StickerBookItemsSet> itemSets)
    {
        ItemSets = itemSets ?? throw new ArgumentNullException(nameof(itemSets));
    }

    public IReadOnlyList<StickerBookItemsSet> ItemSets { get; }

    /// <summary>Every sticker, pages in order and each page's stickers in order; each knows its page.</summary>
    public IReadOnlyList<StickerbookItemSettings> Items
    {
        get
        {
            Build();
            return _ordered!;
        }
    }

    /// <exception cref="KeyNotFoundException">The catalogue has no sticker of that id.</exception>
    public StickerbookItemSettings GetItem(string itemId)
    {
        Build();
        return _items!.TryGetValue(itemId, out var item) ? item : throw new KeyNotFoundException($"the sticker catalogue has no sticker \"{itemId}\"");
    }

    public bool TryGetItem(string itemId, out StickerbookItemSettings? item)
    {
        Build();
        return _items!.TryGetValue(itemId, out item);
    }

    /// <summary>The sticker's place in <see cref="Items"/>; −1 when the catalogue does not list it.</summary>
    public int GetItemIndex(string itemId)
    {
        Build();
        return _ordered!.FindIndex(i => i.Id == itemId);
    }

    /// <summary>The page the sticker is on; none for a sticker the catalogue does not list.</summary>
    public StickerBookItemsSet? SetOf(StickerbookItemSettings item) => ItemSets.FirstOrDefault(s => s.Items.Contains(item));

    /// <exception cref="InvalidOperationException">Two entries share an id.</exception>
    private void Build()
    {
        if (_items is not null)
        {
            return;
        }

        var items = new Dictionary<string, StickerbookItemSettings>(StringComparer.Ordinal);
        var ordered = new List<StickerbookItemSettings>();
        foreach (var set in ItemSets)
        {
            foreach (var item in set.Items)
            {
                item.Page = set.Page;
                if (!item.IsEmpty && !items.TryAdd(item.Id, item))
                {
                    throw new InvalidOperationException($"the sticker catalogue lists \"{item.Id}\" twice");
                }

                ordered.Add(item);
            }
        }

        (_items, _ordered) = (items, ordered);
    }
}
