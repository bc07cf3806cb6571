namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>A whole theatre play judged from the rewards of its pieces, and whether it was watched.</summary>
public interface ITheatreResolver
{
    bool IsTheatreOwned(string id);

    int TotalCount(string id);

    int OwnedCount(string id);

    bool IsTheatreViewed(string id);

    void ViewTheatre(string id);
}
