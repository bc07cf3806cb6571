namespace EduTumbli.EduGames.Core;

/// <summary>
/// What one round of a mini-game is given: plain data that every game reads in its own way. The
/// runner makes a new one for each round.
/// </summary>
public sealed class EduGameArgs
{
    public EduGameArgs(string content, string task, string type, string database, int gameRunIndex, int taskIndex, int tasksCount, bool runTutorial)
    {
        Content = content;
        Task = task;
        Type = type;
        Database = database;
        GameRunIndex = gameRunIndex;
        TaskIndex = taskIndex;
        TasksCount = tasksCount;
        RunTutorial = runTutorial;
    }

    /// <summary>The letter of a letter game; empty for a single game.</summary>
    public string Content { get; }

    /// <summary>This round's line of the game's task text.</summary>
    public string Task { get; }

    /// <summary>How many times the game was passed before, plus one: 1 on the first run.</summary>
    public int GameRunIndex { get; }

    /// <summary>The round within the run, from 0.</summary>
    public int TaskIndex { get; }

    /// <summary>The game's sub-type or theme from its configuration row.</summary>
    public string Type { get; }

    /// <summary>The name of the game's task database.</summary>
    public string Database { get; }

    /// <summary>The number of task lines of the run: the number of rounds of a game played in one scene.</summary>
    public int TasksCount { get; }

    /// <summary>Whether the scene may show its tutorial hands this round.</summary>
    public bool RunTutorial { get; }

    public override string ToString() =>
        $"{Content}/{Type}/{Database} task {TaskIndex + 1} of {TasksCount} \"{Task}\" (run {GameRunIndex}, tutorial {RunTutorial})";
}
