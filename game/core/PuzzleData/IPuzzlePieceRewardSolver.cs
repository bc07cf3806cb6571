namespace EduTumbli.PlayerData.RewardData;

public interface IPuzzlePieceRewardSolver
{
    /// <summary>The new pieces a finished game earns (possibly none); nothing is stored.</summary>
    /// <param name="currentRewards">The letter's owned pieces.</param>
    /// <param name="miniGamesCount">The number of games of the letter.</param>
    /// <param name="passedMiniGames">How many of them are passed, the finished one included.</param>
    List<int> GetRewardPiece(List<int> currentRewards, int miniGamesCount, int passedMiniGames);
}
