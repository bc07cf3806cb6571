namespace Tumbli.MetaGame.Configs.MiniGame;

/// <summary>The names of the task databases; a game's "DB" cell is one of them.</summary>
public enum DatabaseNameValues
{
    None = 0,
    Letter = 1,
    WordImage = 2,
    Birthday = 3,
    BirthdayTask = 4,
    FindSymbol = 5,
    ContentWord = 6,
    WordOfLettersWinter = 7,
    CopyBook = 8,
    CopyArt = 9,
    ColorsImages = 10,
    MissingSymbol = 11,
    MissingSymbolEggs = 12,
}
