namespace EduTumbli.PlayerData.RewardData;

/// <summary>
/// A stored record whose array of id-and-status entries is worked on as a map by id, in the order
/// ids were first held; the array is rebuilt from the map before every save and after every load.
/// </summary>
public abstract class IdStatusModel<TRecord, TEntry, TStatus> : PlayerRecordModel<TRecord>
    where TRecord : class, new()
    where TEntry : IdStatusData<TStatus>
    where TStatus : struct, Enum
{
    private OrderedDictionary<string, TEntry> _items = new(StringComparer.Ordinal);

    protected IReadOnlyCollection<TEntry> Items => _items.Values;

    public override void ResetData()
    {
        base.ResetData();
        _items = new OrderedDictionary<string, TEntry>(StringComparer.Ordinal);
    }

    /// <summary>The status of the id; 0 (none) when it is not held.</summary>
    protected TStatus StatusOf(string id) => _items.TryGetValue(id ?? string.Empty, out var item) ? item.Status : default;

    /// <summary>The id's entry, added with status none when missing.</summary>
    protected TEntry Item(string id)
    {
        id ??= string.Empty;
        if (!_items.TryGetValue(id, out var item))
        {
            item = Create(id);
            _items.Add(id, item);
        }

        return item;
    }

    protected abstract TEntry Create(string id);

    protected abstract TEntry[] Stored(TRecord record);

    protected abstract void Store(TRecord record, TEntry[] entries);

    protected override void OnLoaded()
    {
        _items = StoredMap.Build(Stored(userData), e => e.Id, fileName);
        Store(userData, [.. _items.Values]);
    }

    protected override void BeforeSave() => Store(userData, [.. _items.Values]);
}
