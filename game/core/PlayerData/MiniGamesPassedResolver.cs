using System.Globalization;

namespace EduTumbli.PlayerData;

/// <summary>
/// The completions, tutorials, first launch and watched plays over the passed-games model. A letter
/// game is keyed "language-letter-id" and a single game by its bare id, in one list, so the same
/// game played both ways is counted separately.
/// </summary>
public sealed class MiniGamesPassedResolver(PassedGamesModel model)
    : ILetterMiniGamePassedResolver, ISingleGamePassedResolver, ITutorialPassedResolver, IFirstLaunchCheck, ITheatreWatchedResolver
{
    private readonly PassedGamesModel _model = model ?? throw new ArgumentNullException(nameof(model));

    public static string GameKey(string language, string letter, string id) =>
        string.Format(CultureInfo.InvariantCulture, "{0}-{1}-{2}", language, letter, id);

    public bool IsGamePassed(string language, string letter, string id) => IsGamePassed(GameKey(language, letter, id));

    public int GetGamePassedCount(string language, string letter, string id) => GetGamePassedCount(GameKey(language, letter, id));

    public void AddPassedGame(string language, string letter, string id) => AddPassedGame(GameKey(language, letter, id));

    public bool IsGamePassed(string id) => GetGamePassedCount(id) > 0;

    public int GetGamePassedCount(string id) => _model.GetTimesSolved(id);

    public void AddPassedGame(string id) => _model.AddSolved(id);

    public bool NeedTutorial(string sceneId) => !_model.IsTutorialCached(sceneId) && !_model.IsTutorialPassed(sceneId);

    public void CachePassedTutorial(string sceneId) => _model.CacheTutorial(sceneId);

    public void SaveCachedTutorialsCompletion() => _model.SaveCachedTutorials();

    public void ClearCachedTutorials() => _model.ClearCachedTutorials();

    public void SavePassedTutorial(string sceneId) => _model.SaveTutorial(sceneId);

    public bool IsFirstLaunch() => !_model.userData.FirstLaunchCompleted;

    public void SaveFirstLaunchCompleted() => _model.SetFirstLaunchCompleted();

    public int AddWatchedTheatre(string id) => _model.AddWatched(id);
}
