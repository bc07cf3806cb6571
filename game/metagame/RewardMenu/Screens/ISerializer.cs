namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>At most one record per record type, in memory for one visit of the scene.</summary>
public interface ISerializer
{
    void Save<T>(T value)
        where T : class, new();

    /// <summary>The stored record, or a new default one that is stored at once.</summary>
    T Load<T>()
        where T : class, new();
}
