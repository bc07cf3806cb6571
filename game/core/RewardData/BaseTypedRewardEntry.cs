namespace EduTumbli.PlayerData.RewardData;

/// <summary>A reward of one kind; its <see cref="Id"/> is the reward id used for statuses, previews and the queue.</summary>
public abstract class BaseTypedRewardEntry
{
    public abstract string Id { get; }
}
