namespace EduTumbli.PlayerData.GroupGamesData;

/// <summary>How many games of one letter's game group were completed.</summary>
[Serializable]
public sealed class GroupIndexValue
{
    public string Id = string.Empty;
    public int Index;
}
