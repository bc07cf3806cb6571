using EduTumbli.EduGames.Core;

namespace EduTumbli.EduGames.Shared.Letters;

/// <summary>The checks of a letter game's task that several games share: the task is the letter, and the letter's word pictures are there.</summary>
public static class LetterTasks
{
    /// <summary>Whether the task is exactly the game's letter of a known alphabet; a problem said when not.</summary>
    public static bool RequireLetter(MiniGameTask task, ICollection<string> problems)
    {
        ArgumentNullException.ThrowIfNull(task);
        ArgumentNullException.ThrowIfNull(problems);
        if (task.Args.Task == task.Args.Content && task.Language is not null)
        {
            return true;
        }

        problems.Add($"the task \"{task.Args.Task}\" is not the letter {task.Args.Content}");
        return false;
    }

    /// <summary>
    /// The letter has word pictures; with <paramref name="shownAndSaid"/>, each of them is drawn and its
    /// word has a clip in the letter's language (any of them may come up).
    /// </summary>
    public static void RequireWordPictures(MiniGameTask task, IMiniGameContent content, ICollection<string> problems, bool shownAndSaid)
    {
        ArgumentNullException.ThrowIfNull(task);
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(problems);
        var sets = content.WordPictures.GetSetsForKey(task.Args.Content);
        if (sets.Count == 0)
        {
            problems.Add($"the letter \"{task.Args.Content}\" has no word pictures");
        }

        if (!shownAndSaid)
        {
            return;
        }

        foreach (var set in sets)
        {
            LetterTaskReader.RequireShownAndSaid(task, set, content, problems);
        }
    }
}
