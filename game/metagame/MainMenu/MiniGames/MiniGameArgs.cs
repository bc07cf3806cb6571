using Tumbli.Engine.Rendering;

namespace EduTumbli.MetaGame.MainMenu.MiniGames;

/// <summary>What a game tile is made with.</summary>
public sealed record MiniGameArgs
{
    /// <summary>Never absent: the screens give an empty record to a game without a preview.</summary>
    public required MiniGamePreviewData PreviewData { get; init; }

    /// <summary>Shown when the preview has no picture (letter screen only).</summary>
    public Sprite? DefaultBackground { get; init; }

    public bool Passed { get; init; }

    public required string MiniGameId { get; init; }

    public string MiniGameTitle { get; init; } = string.Empty;

    /// <summary>Empty on the single-games screen.</summary>
    public string Letter { get; init; } = string.Empty;
}
