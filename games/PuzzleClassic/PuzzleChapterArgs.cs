using EduTumbli.EduGames.Core;
using Tumbli.MinigamesConfigs;

namespace EduTumbli.EduGames.PuzzleClassic;

/// <summary>The puzzle chapter's payload: the round's letter, the chosen word picture and the theme.</summary>
public sealed class PuzzleChapterArgs(string letter, MinigamesImagesGameData word, string theme) : ChapterArgs
{
    public string Letter { get; } = letter;

    public MinigamesImagesGameData Word { get; } = word;

    public string Theme { get; } = theme;
}
