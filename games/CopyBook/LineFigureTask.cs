using System.Globalization;

namespace EduTumbli.EduGames.CopyBook;

/// <summary>A round's task: the figure number it names.</summary>
public static class LineFigureTask
{
    /// <exception cref="InvalidOperationException">The task is not a whole number.</exception>
    public static int Parse(string task, string game) =>
        int.TryParse(task.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new InvalidOperationException($"{game}: the task \"{task}\" is no figure number.");
}
