namespace EduTumbli.PlayerData;

/// <summary>The completed games, tutorials, first-launch flag and watched plays, stored as "SolvedGamesData".</summary>
[Serializable]
public sealed class SolvedGamesData
{
    public List<MiniGameModelData> SolvedGames = [];
    public List<string> PassedTutorials = [];
    public bool FirstLaunchCompleted;
    public List<WatchedTheatreData> WatchedTheaters = [];
}
