namespace EduTumbli.PlayerData;

/// <summary>Which scenes' tutorials were completed; a game of several scenes caches them until it is done.</summary>
public interface ITutorialPassedResolver
{
    bool NeedTutorial(string sceneId);

    void CachePassedTutorial(string sceneId);

    void SaveCachedTutorialsCompletion();

    void ClearCachedTutorials();

    void SavePassedTutorial(string sceneId);
}
