namespace EduTumbli.PlayerData;

public interface ITheatreWatchedResolver
{
    /// <returns>The play's new watch count (1 for the first watch).</returns>
    int AddWatchedTheatre(string id);
}
