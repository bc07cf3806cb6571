namespace EduTumbli.PlayerData.GroupGamesData;

/// <summary>The rotation of task rows inside a letter's game group.</summary>
public interface IGroupIndexResolver
{
    /// <summary>The number of completed games of the group plus 1: 1 for a group never played.</summary>
    int GetNextIndex(string language, string letter, int group);

    void IncrementIndex(string language, string letter, int group);
}
