namespace EduTumbli.PlayerData.GroupGamesData;

/// <summary>The task rotation of every letter's game groups, stored as "GroupIndexData".</summary>
[Serializable]
public sealed class GroupIndexData
{
    public List<GroupIndexValue> Groups = [];
}
