using System.Text.Json.Serialization;

namespace EduTumbli.PlayerData.RewardData;

/// <summary>A stored entry of an id and its status, the element of the reward and theatre records.</summary>
[Serializable]
public abstract class IdStatusData<TStatus>
    where TStatus : struct, Enum
{
    // Not readonly: the record reader fills stored fields in place.
#pragma warning disable IDE0044
    [JsonInclude]
    private string _id;
#pragma warning restore IDE0044

    [JsonInclude]
    private TStatus _status;

    /// <summary>An entry of the id with the status 0 (none).</summary>
    protected IdStatusData(string id)
    {
        _id = id ?? string.Empty;
        _status = default;
    }

    public string Id => _id;

    public TStatus Status
    {
        get => _status;
        set => _status = value;
    }
}
