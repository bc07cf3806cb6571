using System.Text.Json.Serialization;

namespace EduTumbli.PlayerData.RewardData;

/// <summary>Whether one theatre play was seen in the reward menu.</summary>
[Serializable]
public sealed class TheatreStatusData
{
    // Not readonly: the record reader fills stored fields in place.
#pragma warning disable IDE0044
    [JsonInclude]
    private string _id;
#pragma warning restore IDE0044

    [JsonInclude]
    private TheatreStatus _status;

    public TheatreStatusData(string id)
    {
        _id = id ?? string.Empty;
        _status = TheatreStatus.None;
    }

    [JsonConstructor]
    private TheatreStatusData()
        : this(string.Empty)
    {
    }

    public string Id => _id;

    public TheatreStatus Status
    {
        get => _status;
        set => _status = value;
    }
}
