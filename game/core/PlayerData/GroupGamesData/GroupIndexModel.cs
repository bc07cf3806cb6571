/*
 * Keeps one counter per exact group key: Find only reads, while Increment adds a missing entry at
 * 1 and saves every time.
 */
namespace EduTumbli.PlayerData.GroupGamesData;

public sealed class GroupIndexModel : PlayerRecordModel<GroupIndexData>
{
    public GroupIndexValue? Find(string key) => userData.Groups.Find(g => g.Id == key);

    public void Increment(string key)
    {
        if (Find(key) is { } entry)
        {
            entry.Index++;
        }
        else
        {
            userData.Groups.Add(new GroupIndexValue { Id = key, Index = 1 });
        }

        Save();
    }
}
