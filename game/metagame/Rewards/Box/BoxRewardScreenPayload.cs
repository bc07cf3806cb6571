using EduTumbli.PlayerData.RewardData;
using Galvor.Navigation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace EduTumbli.MetaGame.Rewards;

/// <summary>The granted reward and where its box flies between: the completed game's tile and the menu's reward box.</summary>
public sealed class BoxRewardScreenPayload : Payload
{
    /// <summary>The completed game's tile picture.</summary>
    public Transform? MiniGameTransform { get; init; }

    public Sprite? MiniGameSprite { get; init; }

    /// <summary>Carried for the record; the screen shows the reward by its kind and preview.</summary>
    public string RewardId { get; init; } = string.Empty;

    public RewardType RewardType { get; init; }

    public IRewardBox? RewardBox { get; init; }

    public Sprite? Preview { get; init; }
}
