namespace EduTumbli.EduGames.Core;

/// <summary>Which sticker book the scene opens, the sticker to present, and whether the reward tutorial opened it.</summary>
public sealed class StickerBookArgs(string id, string stickerId, bool tutorialLaunch)
{
    public string Id { get; } = id;

    public string StickerId { get; } = stickerId;

    public bool TutorialLaunch { get; } = tutorialLaunch;
}
