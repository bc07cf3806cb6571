namespace Tumbli.MetaGame.Configs.MiniGame;

/// <summary>
/// One entry of a game list: a mini-game id and its group. Games of one letter that share a group
/// share one task counter of the player's progress.
/// </summary>
public sealed record MiniGameData(string Id, int Group);
