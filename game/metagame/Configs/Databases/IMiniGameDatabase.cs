namespace Tumbli.MetaGame.Configs.MiniGame;

/// <summary>One task database: a sheet of task texts numbered by run.</summary>
public interface IMiniGameDatabase
{
    /// <summary>The database id, which is also its sheet name.</summary>
    string Id { get; }

    /// <summary>The task text of run <paramref name="order"/> of <paramref name="contentId"/>; the empty text when there is none.</summary>
    /// <exception cref="FormatException">A row that is compared has an "Order" that is not a whole number.</exception>
    string GetDatabaseValue(int order, string? contentId);
}
