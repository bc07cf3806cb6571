namespace Tumbli.MetaGame.Configs.MiniGame;

/// <summary>The task text of one run of a game, from its task database.</summary>
public interface IDatabaseTaskArgumentsProvider
{
    /// <summary>The task of run <paramref name="taskIndex"/> of the letter; the empty text when there is none or the database or alphabet is not served.</summary>
    /// <exception cref="InvalidDataException">A served database has no sheet in the document.</exception>
    /// <exception cref="FormatException">A row of the letter has an "Order" that is not a whole number.</exception>
    string GetLetterDatabaseArguments(string database, string language, string letter, int taskIndex);

    /// <summary>The task of run <paramref name="runIndex"/>; the empty text when there is none or the database is not served.</summary>
    /// <exception cref="InvalidDataException">A served database has no sheet in the document.</exception>
    /// <exception cref="FormatException">A row has an "Order" that is not a whole number.</exception>
    string GetSingleDatabaseArguments(string database, int runIndex);

    /// <summary>Whether the name is a database served here whose sheet (for at least one alphabet) the document holds.</summary>
    bool Serves(string database);

    /// <summary>The sheet that holds the database's tasks for the alphabet (none: a single game's database).</summary>
    string SheetOf(string database, string? language);
}
