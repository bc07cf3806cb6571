namespace EduTumbli.MetaGame.Rewards;

/// <summary>A tap on a reward card, with the card.</summary>
public delegate void RewardCardClickDelegate(RewardCard card);
