using Galvor.Content;
using Tumbli.Engine.Core;

namespace EduTumbli.GameCore.Content;

/// <summary>The tuning data files of the content folder's "data" folder, read as text.</summary>
public static class ContentDataFile
{
    /// <summary>
    /// The text of "data/<paramref name="asset"/>.json"; an unreadable file, or one that leads out of
    /// the content folder, is logged and reads as <paramref name="fallback"/>.
    /// </summary>
    public static string Read(string contentRoot, string asset, string fallback = "")
    {
        ArgumentNullException.ThrowIfNull(contentRoot);
        var path = Path.Combine(contentRoot, "data", asset + ".json");
        try
        {
            return File.ReadAllText(ContentAddress.ResolveFile(contentRoot, "data/" + asset + ".json"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error($"The data file \"{path}\" could not be read ({e.Message}).");
            return fallback;
        }
    }
}
