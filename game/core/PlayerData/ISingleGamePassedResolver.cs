namespace EduTumbli.PlayerData;

/// <summary>Completions of the games that belong to no letter, keyed by their bare id.</summary>
public interface ISingleGamePassedResolver
{
    bool IsGamePassed(string id);

    int GetGamePassedCount(string id);

    void AddPassedGame(string id);
}
