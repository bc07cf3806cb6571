namespace EduTumbli.EduGames.Core;

/// <summary>The arguments of an audio-book scene.</summary>
public sealed class AudiobookArgs(string audioBookId, bool tutorialLaunch)
{
    public string AudioBookId { get; } = audioBookId;

    /// <summary>The reward tutorial opens the book.</summary>
    public bool TutorialLaunch { get; } = tutorialLaunch;
}
