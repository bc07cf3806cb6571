using Tumbli.MetaGame.Configs.MiniGame;

namespace Tumbli.Game.Tests.Support;

/// <summary>Every game runs: for stages whose small sheets are not the subject.</summary>
internal sealed class EveryGamePlayable : IPlayableGames
{
    public bool CanRun(string gameId) => true;

    public bool CanRun(string gameId, string language, string letter) => true;
}
