using Galvor.Content;

namespace Tumbli.TestKit;

/// <summary>
/// The cache of drawn pictures every session shares, in every test process of a run: a session on a
/// fresh data folder would otherwise draw every picture of the menus and of its game anew (some
/// 1.5 s of each session's start, measured). The cache keeps a drawing under the hash of its file,
/// its scale and its largest side, and writes each file whole under a temporary name first, so
/// processes side by side share it safely; its folder is named for the build of the code that draws
/// (a new build draws anew). Folders of builds untouched for a day are removed. Where the shared
/// folder cannot be made (another user's), each session keeps its cache in its own data folder.
/// </summary>
internal static class SharedPictureCache
{
    private static readonly Lazy<string?> s_folder = new(Open);

    /// <summary>The shared folder, or none when it cannot be had.</summary>
    public static string? Folder => s_folder.Value;

    private static string? Open()
    {
        var root = Path.Combine(Path.GetTempPath(), "tumbli-test-pictures");
        var folder = Path.Combine(root, typeof(SvgSpriteProvider).Assembly.ManifestModule.ModuleVersionId.ToString("N"));
        try
        {
            Directory.CreateDirectory(folder);
            Directory.SetLastWriteTimeUtc(folder, DateTime.UtcNow);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        foreach (var old in Directory.EnumerateDirectories(root))
        {
            if (old != folder && Directory.GetLastWriteTimeUtc(old) < DateTime.UtcNow.AddDays(-1))
            {
                try
                {
                    Directory.Delete(old, recursive: true);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    // Another process is clearing it, or still reads it: left for the next run.
                }
            }
        }

        return folder;
    }
}
