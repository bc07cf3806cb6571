using System.Text.Json.Serialization;

namespace EduTumbli.PlayerData.RewardData;

/// <summary>One held reward: its id and whether it was looked at.</summary>
[Serializable]
public sealed class RewardItemUserData : IdStatusData<RewardStatus>
{
    public RewardItemUserData(string id)
        : base(id)
    {
    }

    [JsonConstructor]
    private RewardItemUserData()
        : base(string.Empty)
    {
    }
}
