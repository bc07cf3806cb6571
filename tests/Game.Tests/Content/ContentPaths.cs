/*
 * Finds the repository root by walking up from the test output folder until a folder holds
 * Tumbli.slnx, then builds the content folder paths from it. The search runs on first use and its
 * result is kept.
 */
namespace Tumbli.Game.Tests.Content;

/// <summary>The content folders of the repository the tests read the shipped content from.</summary>
public static class ContentPaths
{
    private static readonly Lazy<string> s_root = new(FindRoot);

    public static string Root => s_root.Value;

    public static string Content => Path.Combine(Root, "content");

    public static string Sheets => Path.Combine(Content, "sheets");

    public static string Data => Path.Combine(Content, "data");

    public static string Pictures => Path.Combine(Content, "pictures");

    public static string Voice => Path.Combine(Content, "voice");

    public static string Music => Path.Combine(Content, "music");

    public static string Sounds => Path.Combine(Content, "sounds");

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Tumbli.slnx")))
            {
                return folder.FullName;
            }
        }

        // Reached when the walk passes the drive root without finding the marker; the Lazy keeps
        // this exception, so later reads of a path throw it again without a new search.
        throw new InvalidOperationException("The tests run outside the repository: no Tumbli.slnx above " + AppContext.BaseDirectory);
    }
}
