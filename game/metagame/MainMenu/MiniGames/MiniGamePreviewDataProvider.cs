namespace EduTumbli.MetaGame.MainMenu.MiniGames;

/// <summary>The preview records keyed by their picture's name, built once.</summary>
public sealed class MiniGamePreviewDataProvider : IMiniGamePreviewDataProvider
{
    private readonly Dictionary<string, MiniGamePreviewData> _data = new(StringComparer.Ordinal);

    /// <exception cref="InvalidDataException">A record has no picture, or two records' pictures share a name.</exception>
    public MiniGamePreviewDataProvider(IEnumerable<MiniGamePreviewData> data)
    {
        ArgumentNullException.ThrowIfNull(data);
        foreach (var record in data)
        {
            var sprite = record.PreviewSprite ?? throw new InvalidDataException("A game preview record has no picture.");
            if (!_data.TryAdd(sprite.Name, record))
            {
                throw new InvalidDataException($"Two game preview records have the picture \"{sprite.Name}\".");
            }
        }
    }

    public MiniGamePreviewData? GetPreviewData(string previewName) =>
        string.IsNullOrEmpty(previewName) ? null : _data.GetValueOrDefault(previewName);
}
