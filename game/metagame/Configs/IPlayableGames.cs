namespace Tumbli.MetaGame.Configs.MiniGame;

/// <summary>Which games can run, as the sheets were found at start-up: a menu offers only those.</summary>
public interface IPlayableGames
{
    /// <summary>Whether the single game's row, scenes and first task are there.</summary>
    bool CanRun(string gameId);

    /// <summary>Whether the letter game's row and scenes are there, and a task for the letter.</summary>
    bool CanRun(string gameId, string language, string letter);
}
