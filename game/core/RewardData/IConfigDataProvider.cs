namespace EduTumbli.PlayerData.RewardData;

/// <summary>The rows of a reward configuration sheet.</summary>
public interface IConfigDataProvider<T>
    where T : class
{
    /// <summary>The row of the id; none when the sheet has no such row.</summary>
    T? GetData(string id);

    /// <summary>Every row in sheet order.</summary>
    T[] GetData();
}
