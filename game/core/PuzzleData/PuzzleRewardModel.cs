/*
 * Binds the player-record base to LetterPuzzleData and adds no behaviour itself.
 */
namespace EduTumbli.PlayerData.RewardData;

public sealed class PuzzleRewardModel : PlayerRecordModel<LetterPuzzleData>
{
}
