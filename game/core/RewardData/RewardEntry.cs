namespace EduTumbli.PlayerData.RewardData;

/// <summary>One reward of the hand-out order: its kind and its reward id.</summary>
public sealed record RewardEntry(RewardType RewardType, string Id);
