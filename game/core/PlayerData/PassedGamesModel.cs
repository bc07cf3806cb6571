/*
 * Counts solved games and watched plays by exact id and keeps a list of passed tutorials, saving
 * the record after each change to it. Tutorials take two routes: SaveTutorial stores at once,
 * while CacheTutorial holds the id in memory until SaveCachedTutorials moves it into the record or
 * ClearCachedTutorials drops it. Lookups scan the lists, so a missing id reads as 0 or as not
 * passed.
 */
namespace EduTumbli.PlayerData;

/// <summary>
/// The stored completions. Besides the record it holds the tutorials completed in this run's
/// game of several scenes, which are stored only when the whole game is done.
/// </summary>
public sealed class PassedGamesModel : PlayerRecordModel<SolvedGamesData>
{
    private readonly List<string> _cachedTutorials = [];

    public IReadOnlyList<string> CachedTutorials => _cachedTutorials;

    public int GetTimesSolved(string key) => FindSolved(key)?.TimesSolved ?? 0;

    public void AddSolved(string key)
    {
        if (FindSolved(key) is { } entry)
        {
            entry.TimesSolved++;
        }
        else
        {
            userData.SolvedGames.Add(new MiniGameModelData { Id = key, TimesSolved = 1 });
        }

        Save();
    }

    /// <returns>The play's new watch count.</returns>
    public int AddWatched(string id)
    {
        var entry = userData.WatchedTheaters.Find(t => t.Id == id);
        if (entry is null)
        {
            // Starts at 0 because the shared increment below makes the first watch 1.
            entry = new WatchedTheatreData { Id = id, TimesWatched = 0 };
            userData.WatchedTheaters.Add(entry);
        }

        entry.TimesWatched++;
        Save();
        return entry.TimesWatched;
    }

    public bool IsTutorialPassed(string sceneId) => userData.PassedTutorials.Contains(sceneId);

    public bool IsTutorialCached(string sceneId) => _cachedTutorials.Contains(sceneId);

    public void CacheTutorial(string sceneId)
    {
        if (!_cachedTutorials.Contains(sceneId))
        {
            _cachedTutorials.Add(sceneId);
        }
    }

    public void SaveCachedTutorials()
    {
        foreach (var sceneId in _cachedTutorials)
        {
            AddTutorial(sceneId);
        }

        Save();
        // Cleared after the save: the ids are in the record by now, so IsTutorialPassed takes over
        // from IsTutorialCached.
        _cachedTutorials.Clear();
    }

    public void ClearCachedTutorials() => _cachedTutorials.Clear();

    public void SaveTutorial(string sceneId)
    {
        AddTutorial(sceneId);
        Save();
    }

    public void SetFirstLaunchCompleted()
    {
        userData.FirstLaunchCompleted = true;
        Save();
    }

    /// <summary>
    /// Skips an id already present, so replaying a tutorial leaves one entry.
    /// </summary>
    private void AddTutorial(string sceneId)
    {
        if (!userData.PassedTutorials.Contains(sceneId))
        {
            userData.PassedTutorials.Add(sceneId);
        }
    }

    private MiniGameModelData? FindSolved(string key) => userData.SolvedGames.Find(g => g.Id == key);
}
