namespace Tumbli.MetaGame.Configs.MiniGame;

/// <summary>One row of "Theatre": a theatre play, the scene that plays it and its menu entry.</summary>
public sealed class TheatreConfigData : RewardConfigData
{
}
