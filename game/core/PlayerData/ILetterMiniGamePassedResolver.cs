namespace EduTumbli.PlayerData;

/// <summary>Completions of the games of a letter, keyed by language, letter and game id.</summary>
public interface ILetterMiniGamePassedResolver
{
    bool IsGamePassed(string language, string letter, string id);

    int GetGamePassedCount(string language, string letter, string id);

    void AddPassedGame(string language, string letter, string id);
}
