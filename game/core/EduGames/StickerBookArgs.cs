namespace EduTumbli.EduGames.Core;

/// <summary>The arguments of a sticker-book scene: the book, the sticker to present, and whether the reward tutorial opens it.</summary>
public sealed class StickerBookArgs(string id, string stickerId, bool tutorialLaunch)
{
    public string Id { get; } = id;

    public string StickerId { get; } = stickerId;

    public bool TutorialLaunch { get; } = tutorialLaunch;
}
