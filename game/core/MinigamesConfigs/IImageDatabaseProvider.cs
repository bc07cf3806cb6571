using Tumbli.MinigamesConfigs;

namespace EduTumbli.MinigamesConfigs;

/// <summary>The word pictures the mini-games show for a letter or a word.</summary>
public interface IImageDatabaseProvider
{
    /// <summary>Every picture of the letter (either case); empty when none.</summary>
    List<MinigamesImagesGameData> GetSetsForKey(string letter);

    /// <summary>The picture of the word in either language; none when no row has it.</summary>
    MinigamesImagesGameData? GetSetForWord(string word);
}
