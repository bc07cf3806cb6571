namespace EduTumbli.MetaGame.MainMenu.Letters;

/// <summary>Which screen a letter tile belongs to.</summary>
public enum MiniGameLetterState
{
    Alphabet = 0,
    MiniGames = 1,
}
