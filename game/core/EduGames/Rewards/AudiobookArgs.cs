namespace EduTumbli.EduGames.Core;

/// <summary>Which audio book the scene opens, and whether the reward tutorial opened it.</summary>
public sealed class AudiobookArgs(string audioBookId, bool tutorialLaunch)
{
    public string AudioBookId { get; } = audioBookId;

    public bool TutorialLaunch { get; } = tutorialLaunch;
}
