namespace Tumbli.Engine.Storage;

/// <summary>
/// The folders the program keeps its files in: the persistent data folder (progress, stored
/// settings) and a cache folder (things that can be made again, such as rasterised pictures).
/// Each folder is created when it is first asked for.
/// </summary>
/// <remarks>
/// Default places: on Linux <c>$XDG_DATA_HOME/&lt;app&gt;</c> (or <c>~/.local/share/&lt;app&gt;</c>) and
/// <c>$XDG_CACHE_HOME/&lt;app&gt;</c> (or <c>~/.cache/&lt;app&gt;</c>); on Windows
/// <c>%APPDATA%\&lt;app&gt;</c> and <c>%LOCALAPPDATA%\&lt;app&gt;\Cache</c>; on macOS
/// <c>~/Library/Application Support/&lt;app&gt;</c> and <c>~/Library/Caches/&lt;app&gt;</c>.
/// A data folder given to the constructor (tests, the program's <c>--data</c> option) replaces the
/// data folder, and the cache goes into its "cache" subfolder so nothing is written elsewhere,
/// unless a cache folder is given too (the test kit's sessions share one).
/// </remarks>
public sealed class DataFolders
{
    private readonly string _persistentDataPath;
    private readonly string _cachePath;

    /// <param name="appName">The program's folder name under the user's data folders: a plain name, no path.</param>
    /// <param name="dataFolder">A folder to use instead of the user's data folder.</param>
    /// <param name="cacheFolder">A folder to use instead of the cache folder the data folder implies.</param>
    public DataFolders(string appName, string? dataFolder = null, string? cacheFolder = null)
        : this(appName, dataFolder, CurrentPlatform(), Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), cacheFolder)
    {
    }

    internal DataFolders(string appName, string? dataFolder, HostPlatform platform, Func<string, string?> environment, string home, string? cacheFolder = null)
    {
        CheckAppName(appName);
        if (cacheFolder is not null)
        {
            ArgumentException.ThrowIfNullOrWhiteSpace(cacheFolder);
        }

        string cache;
        if (dataFolder is not null)
        {
            ArgumentException.ThrowIfNullOrWhiteSpace(dataFolder);
            _persistentDataPath = Path.GetFullPath(dataFolder);
            cache = Path.Combine(_persistentDataPath, "cache");
        }
        else
        {
            (_persistentDataPath, cache) = PlatformFolders(appName, platform, environment, home);
        }

        _cachePath = cacheFolder is null ? cache : Path.GetFullPath(cacheFolder);
    }

    private static (string Data, string Cache) PlatformFolders(string appName, HostPlatform platform, Func<string, string?> environment, string home)
    {
        string Home() => string.IsNullOrEmpty(home)
            ? throw new InvalidOperationException("The user's home folder is not known; give the data folder explicitly.")
            : home;

        // The XDG base-directory rules ignore relative values, and so do we.
        string? Absolute(string variable) => environment(variable) is { } value && Path.IsPathFullyQualified(value) ? value : null;

        return platform switch
        {
            HostPlatform.Windows => (
                Path.Combine(Absolute("APPDATA") ?? Path.Combine(Home(), "AppData", "Roaming"), appName),
                Path.Combine(Absolute("LOCALAPPDATA") ?? Path.Combine(Home(), "AppData", "Local"), appName, "Cache")),
            HostPlatform.MacOS => (
                Path.Combine(Home(), "Library", "Application Support", appName),
                Path.Combine(Home(), "Library", "Caches", appName)),
            _ => (
                Path.Combine(Absolute("XDG_DATA_HOME") ?? Path.Combine(Home(), ".local", "share"), appName),
                Path.Combine(Absolute("XDG_CACHE_HOME") ?? Path.Combine(Home(), ".cache"), appName)),
        };
    }

    /// <summary>The persistent data folder (absolute), created if missing.</summary>
    public string PersistentDataPath => Ensure(_persistentDataPath);

    /// <summary>The cache folder (absolute), created if missing.</summary>
    public string CachePath => Ensure(_cachePath);

    /// <summary>Why files cannot be written into the persistent data folder, or none when they can (a probe file is written there and removed).</summary>
    public string? PersistentDataWriteProblem() => WriteProblem(_persistentDataPath);

    /// <summary>Why files cannot be written into the cache folder, or none when they can.</summary>
    public string? CacheWriteProblem() => WriteProblem(_cachePath);

    // A folder that exists is not yet one that takes files: a read-only mount or a folder without
    // write permission only shows at the first write.
    private static string? WriteProblem(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var probe = Path.Combine(folder, ".write-probe-" + Guid.NewGuid().ToString("N"));
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    // Asked every time rather than once: a folder removed while the program runs comes back
    // instead of failing every later write.
    private static string Ensure(string path)
    {
        Directory.CreateDirectory(path);
        return path;
    }

    private static void CheckAppName(string appName)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(appName);
        if (appName is "." or ".." || appName.IndexOfAny(['/', '\\', ':']) >= 0 || appName.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
        {
            throw new ArgumentException($"\"{appName}\" is not a plain folder name.", nameof(appName));
        }
    }

    private static HostPlatform CurrentPlatform() =>
        OperatingSystem.IsWindows() ? HostPlatform.Windows
        : OperatingSystem.IsMacOS() ? HostPlatform.MacOS
        : HostPlatform.Linux;
}

/// <summary>Which desktop convention the default folders follow.</summary>
internal enum HostPlatform
{
    Linux,
    Windows,
    MacOS,
}
