using System.Text.Json.Serialization;

namespace EduTumbli.PlayerData.RewardData;

/// <summary>The held rewards and the two one-time reward tutorials, stored as "RewardsUserData".</summary>
[Serializable]
public sealed class RewardsUserData
{
    [JsonInclude]
    private RewardItemUserData[] _rewards = [];

    [JsonInclude]
    private bool _audiobookTutorialCompleted;

    [JsonInclude]
    private bool _stickerbookTutorialCompleted;

    /// <summary>The stored form of the model's status map.</summary>
    public RewardItemUserData[] Rewards
    {
        get => _rewards;
        set => _rewards = value ?? [];
    }

    public bool AudiobookTutorialCompleted
    {
        get => _audiobookTutorialCompleted;
        set => _audiobookTutorialCompleted = value;
    }

    public bool StickerbookTutorialCompleted
    {
        get => _stickerbookTutorialCompleted;
        set => _stickerbookTutorialCompleted = value;
    }
}
