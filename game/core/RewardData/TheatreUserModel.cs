namespace EduTumbli.PlayerData.RewardData;

/// <summary>The seen theatre plays by id; the record's array is only the stored form.</summary>
public sealed class TheatreUserModel : PlayerRecordModel<TheatreUserData>
{
    private OrderedDictionary<string, TheatreStatusData> _items = new(StringComparer.Ordinal);

    public bool IsTheatreViewed(string id) => _items.TryGetValue(id ?? string.Empty, out var item) && item.Status == TheatreStatus.Viewed;

    public void ViewTheatre(string id)
    {
        id ??= string.Empty;
        if (!_items.TryGetValue(id, out var item))
        {
            item = new TheatreStatusData(id);
            _items.Add(id, item);
        }

        item.Status = TheatreStatus.Viewed;
        Save();
    }

    public override void ResetData()
    {
        base.ResetData();
        _items = new OrderedDictionary<string, TheatreStatusData>(StringComparer.Ordinal);
    }

    protected override void OnLoaded()
    {
        _items = StoredMap.Build(userData.Theatres, t => t.Id, fileName);
        userData.Theatres = [.. _items.Values];
    }

    protected override void BeforeSave() => userData.Theatres = [.. _items.Values];
}
