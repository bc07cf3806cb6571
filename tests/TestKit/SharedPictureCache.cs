using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;
using Galvor.Content;

namespace Tumbli.TestKit;

/// <summary>
/// The cache of drawn pictures every session shares, in every test process of a run: a session on a
/// fresh data folder would otherwise draw every picture of the menus and of its game anew (some
/// 1.5 s of each session's start, measured). The cache keeps a drawing under the hash of its file,
/// its scale and its largest side, and writes each file whole under a temporary name first, so
/// processes side by side share it safely; its folder is named for the build of the code that draws
/// and the versions of the drawing libraries beside it (a new build or library draws anew). Folders
/// untouched for a day are removed. Where the shared folder cannot be made (another user's), each
/// session keeps its cache in its own data folder.
/// </summary>
internal static class SharedPictureCache
{
    private static readonly Lazy<string?> s_folder = new(Open);

    /// <summary>The shared folder, or none when it cannot be had.</summary>
    public static string? Folder => s_folder.Value;

    private static string? Open()
    {
        var root = Path.Combine(Path.GetTempPath(), "tumbli-test-pictures");
        var folder = Path.Combine(root, DrawingBuild());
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

    /// <summary>
    /// The build of the framework that draws and the file versions of the drawing libraries it
    /// loads (read from their files, not loaded: a library's assembly version stays put across its
    /// releases), as one name.
    /// </summary>
    private static string DrawingBuild()
    {
        var framework = typeof(SvgSpriteProvider).Assembly;
        var folder = Path.GetDirectoryName(framework.Location) ?? AppContext.BaseDirectory;
        var libraries = string.Join('|', Directory.EnumerateFiles(folder, "*.dll")
            .Where(f => Path.GetFileName(f) is var name && (name.StartsWith("Svg.", StringComparison.Ordinal) || name.Contains("SkiaSharp", StringComparison.Ordinal) || name == "ExCSS.dll"))
            .Order(StringComparer.Ordinal)
            .Select(f => Path.GetFileName(f) + " " + FileVersionInfo.GetVersionInfo(f).FileVersion));
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(framework.ManifestModule.ModuleVersionId.ToString("N") + "|" + libraries));
        return Convert.ToHexStringLower(hash.AsSpan(0, 16));
    }
}
