using System.Text.Json.Serialization;

namespace EduTumbli.PlayerData.RewardData;

/// <summary>One held reward: its id and whether it was looked at.</summary>
[Serializable]
public sealed class RewardItemUserData
{
    // Not readonly: the record reader fills stored fields in place.
#pragma warning disable IDE0044
    [JsonInclude]
    private string _id;
#pragma warning restore IDE0044

    [JsonInclude]
    private RewardStatus _status;

    public RewardItemUserData(string id)
    {
        _id = id ?? string.Empty;
        _status = RewardStatus.None;
    }

    [JsonConstructor]
    private RewardItemUserData()
        : this(string.Empty)
    {
    }

    public string Id => _id;

    public RewardStatus Status
    {
        get => _status;
        set => _status = value;
    }
}
