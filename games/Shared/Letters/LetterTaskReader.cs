using EduTumbli.EduGames.Core;
using Tumbli.MinigamesConfigs;

namespace EduTumbli.EduGames.Shared.Letters;

/// <summary>
/// How the letter games read a task the same way: the row's type names one of the scene's kinds
/// (theme, journey, season), the letter is of a known alphabet, and a word picture the game may show
/// is drawn and its word has a clip in the task's language. Each check says its problem in one line.
/// </summary>
public static class LetterTaskReader
{
    /// <summary>
    /// The letter of a known alphabet, the row's type one of <paramref name="kinds"/> (called
    /// <paramref name="kind"/> in the problem), and every word picture of the letter drawn and said
    /// (any of them may come up). False when the letter is of no alphabet (nothing else is read then).
    /// </summary>
    public static bool RequireLetterWithPictures(MiniGameTask task, IMiniGameContent content, ICollection<string> problems, IEnumerable<string> kinds, string kind)
    {
        ArgumentNullException.ThrowIfNull(task);
        ArgumentNullException.ThrowIfNull(problems);
        if (task.Language is null)
        {
            problems.Add($"the letter \"{task.Args.Content}\" belongs to neither alphabet");
            return false;
        }

        RequireKind(task, kinds, kind, problems, StringComparison.Ordinal);
        LetterTasks.RequireWordPictures(task, content, problems, shownAndSaid: true);
        return true;
    }

    /// <summary>The row's type is one of <paramref name="kinds"/>, compared as <paramref name="comparison"/> says.</summary>
    public static void RequireKind(MiniGameTask task, IEnumerable<string> kinds, string kind, ICollection<string> problems, StringComparison comparison)
    {
        ArgumentNullException.ThrowIfNull(task);
        ArgumentNullException.ThrowIfNull(kinds);
        ArgumentNullException.ThrowIfNull(problems);
        if (!kinds.Any(k => string.Equals(k, task.Args.Type, comparison)))
        {
            problems.Add($"the {kind} \"{task.Args.Type}\" is none of the scene's");
        }
    }

    /// <summary>The word the task names has a picture, drawn and said: its set, or null (a problem said) when the table has no such word.</summary>
    public static MinigamesImagesGameData? RequireTaskWord(MiniGameTask task, IMiniGameContent content, ICollection<string> problems)
    {
        ArgumentNullException.ThrowIfNull(task);
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(problems);
        if (content.WordPictures.GetSetForWord(task.Args.Task) is not { } set)
        {
            problems.Add($"the word \"{task.Args.Task}\" has no picture");
            return null;
        }

        RequireShownAndSaid(task, set, content, problems);
        return set;
    }

    /// <summary>The word picture is drawn and its word has a clip in the task's language.</summary>
    public static void RequireShownAndSaid(MiniGameTask task, MinigamesImagesGameData set, IMiniGameContent content, ICollection<string> problems)
    {
        ArgumentNullException.ThrowIfNull(task);
        ArgumentNullException.ThrowIfNull(set);
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(problems);
        if (set.Sprite?.Address is not { } address || !content.HasPicture(address))
        {
            problems.Add($"the picture of \"{set.Word}\" is not drawn");
        }

        if (task.Language is null || !content.HasClip(task.Language, set.Word))
        {
            problems.Add($"the word \"{set.Word}\" has no {task.Language ?? "?"} clip");
        }
    }
}
