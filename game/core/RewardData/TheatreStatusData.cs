using System.Text.Json.Serialization;

namespace EduTumbli.PlayerData.RewardData;

/// <summary>Whether one theatre play was seen in the reward menu.</summary>
[Serializable]
public sealed class TheatreStatusData : IdStatusData<TheatreStatus>
{
    public TheatreStatusData(string id)
        : base(id)
    {
    }

    [JsonConstructor]
    private TheatreStatusData()
        : base(string.Empty)
    {
    }
}
