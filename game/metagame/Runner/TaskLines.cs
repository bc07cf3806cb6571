namespace EduTumbli.MetaGame.Runner;

/// <summary>
/// How a task text becomes the task lines of a run's rounds. A game of one scene plays it once per
/// line of the task, lines as they stand; a game of several plays scene i with line i modulo the
/// number of lines, trimmed, so fewer lines than scenes start over at the first. The runner cuts
/// every task here, and the checks of the shipped tasks cut them the same way.
/// </summary>
public static class TaskLines
{
    private static readonly char[] s_taskTrim = [' ', '\n', '\r'];

    /// <summary>A letter game's task loses the blanks and line ends around it before it is cut.</summary>
    public static string Trim(string task)
    {
        ArgumentNullException.ThrowIfNull(task);
        return task.Trim(s_taskTrim);
    }

    /// <summary>The number of lines of the task, as every round is told it; an empty task is one empty line.</summary>
    public static int Count(string task)
    {
        ArgumentNullException.ThrowIfNull(task);
        return task.Split('\n').Length;
    }

    /// <summary>The line each round is handed, one entry per round.</summary>
    public static IReadOnlyList<string> Handed(IReadOnlyList<string> scenes, string task)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        ArgumentNullException.ThrowIfNull(task);
        var lines = task.Split('\n');
        return scenes.Count == 1
            ? lines
            : [.. Enumerable.Range(0, scenes.Count).Select(i => Trim(lines[i % lines.Length]))];
    }
}
