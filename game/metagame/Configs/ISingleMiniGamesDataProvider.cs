namespace Tumbli.MetaGame.Configs.MiniGame;

/// <summary>The single-games list.</summary>
public interface ISingleMiniGamesDataProvider
{
    /// <summary>The rows of "GamesRR" in sheet order, processed; the same array on every call.</summary>
    MiniGamesData[] GetSingleMiniGameData();
}
