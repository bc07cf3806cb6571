using EduTumbli.PlayerData;
using EduTumbli.PlayerData.GroupGamesData;

namespace Tumbli.TestKit;

/// <summary>
/// The player's progress as the game keeps it: every change is written to the stored records at
/// once, so a second session on the same data folder reads the same figures.
/// </summary>
public sealed partial class GameSession
{
    /// <summary>How many times the letter game has been completed for that letter of the alphabet.</summary>
    public int PassedCount(string alphabet, string letter, string id) =>
        Resolve<ILetterMiniGamePassedResolver>().GetGamePassedCount(alphabet, letter, id);

    /// <summary>How many times the single game has been completed.</summary>
    public int PassedCount(string singleGameId) => Resolve<ISingleGamePassedResolver>().GetGamePassedCount(singleGameId);

    /// <summary>The task the next run of a game of that group of the letter plays: the group's completed games plus one.</summary>
    public int NextTaskIndex(string alphabet, string letter, int group) =>
        Resolve<IGroupIndexResolver>().GetNextIndex(alphabet, letter, group);
}
