namespace EduTumbli.MetaGame.MainMenu.MiniGames;

/// <summary>Preview records by preview name ("PreviewName" of a game row).</summary>
public interface IMiniGamePreviewDataProvider
{
    /// <summary>None for an empty name or a name no record's picture carries.</summary>
    MiniGamePreviewData? GetPreviewData(string previewName);
}
