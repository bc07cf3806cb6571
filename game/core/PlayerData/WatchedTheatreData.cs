namespace EduTumbli.PlayerData;

/// <summary>How often one theatre play was watched to its end.</summary>
[Serializable]
public sealed class WatchedTheatreData
{
    public string Id = string.Empty;
    public int TimesWatched;
}
