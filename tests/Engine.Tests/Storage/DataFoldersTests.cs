/*
 * Checks which data and cache folders DataFolders picks from a given path, environment variables
 * or the home folder, and when they appear on disk. The platform, the variable lookup and the home
 * path are passed in, so the cases for each platform run on any machine without touching its real
 * settings. Each test works under its own temporary home, which Dispose removes.
 */
using Tumbli.Engine.Storage;

namespace Tumbli.Engine.Tests.Storage;

public sealed class DataFoldersTests : IDisposable
{
    private readonly TempFolder _home = new();

    public void Dispose() => _home.Dispose();

    /// <summary>
    /// Paths in the cases are relative to a temporary home and use "/"; "-" means the variable is unset.
    /// A relative XDG value is invalid by the base directory rules and falls back like an unset one.
    /// </summary>
    [Theory]
    [InlineData("Linux", "-", "-", ".local/share/Tumbli", ".cache/Tumbli")]
    [InlineData("Linux", "@xdg-data", "@xdg-cache", "xdg-data/Tumbli", "xdg-cache/Tumbli")]
    [InlineData("Linux", "relative/data", "", ".local/share/Tumbli", ".cache/Tumbli")]
    [InlineData("Windows", "@Roaming", "@Local", "Roaming/Tumbli", "Local/Tumbli/Cache")]
    [InlineData("Windows", "-", "-", "AppData/Roaming/Tumbli", "AppData/Local/Tumbli/Cache")]
    [InlineData("MacOS", "@ignored", "@ignored", "Library/Application Support/Tumbli", "Library/Caches/Tumbli")]
    public void The_default_folders_follow_the_platforms_convention(string platform, string dataVariable, string cacheVariable, string expectedData, string expectedCache)
    {
        var host = Enum.Parse<HostPlatform>(platform);
        // macOS gets the XDG names too: its case sets both variables and expects the Library
        // folders regardless.
        var (dataName, cacheName) = host == HostPlatform.Windows ? ("APPDATA", "LOCALAPPDATA") : ("XDG_DATA_HOME", "XDG_CACHE_HOME");
        var environment = new Dictionary<string, string>
        {
            [dataName] = dataVariable,
            [cacheName] = cacheVariable,
        }.Where(e => e.Value != "-").ToDictionary(e => e.Key, e => e.Value.StartsWith('@') ? HomePath(e.Value[1..]) : e.Value);

        var folders = new DataFolders("Tumbli", null, host, name => environment.GetValueOrDefault(name), _home.Path);

        Assert.Equal(HomePath(expectedData), folders.PersistentDataPath);
        Assert.Equal(HomePath(expectedCache), folders.CachePath);
        // The two reads above have already asked for the paths, and asking is what makes the
        // folders.
        Assert.True(Directory.Exists(folders.PersistentDataPath));
        Assert.True(Directory.Exists(folders.CachePath));
    }

    [Fact]
    public void A_given_data_folder_holds_the_cache_too_and_is_made_only_when_asked_for()
    {
        var given = Path.Combine(_home.Path, "from", "command-line");

        // The lookup throws and the home is empty, so the test fails if a given data folder still
        // leads to either of them.
        var folders = new DataFolders("Tumbli", given, HostPlatform.Linux, _ => throw new InvalidOperationException("the environment is not read"), "");
        Assert.False(Directory.Exists(given));

        Assert.Equal(given, folders.PersistentDataPath);
        Assert.Equal(Path.Combine(given, "cache"), folders.CachePath);
        Assert.True(Directory.Exists(folders.CachePath));
        // "from" is the only folder in the home, so no default folder was made beside the given
        // one.
        Assert.Equal([Path.Combine(_home.Path, "from")], Directory.GetDirectories(_home.Path));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_given_cache_folder_holds_the_cache_whichever_data_folder_is_used(bool dataGiven)
    {
        var data = dataGiven ? Path.Combine(_home.Path, "data") : null;
        var cache = Path.Combine(_home.Path, "shared", "cache");

        var folders = new DataFolders("Tumbli", data, HostPlatform.Linux, _ => null, _home.Path, cache);

        Assert.Equal(cache, folders.CachePath);
        Assert.Equal(data ?? Path.Combine(_home.Path, ".local", "share", "Tumbli"), folders.PersistentDataPath);
        // Without the cache argument a given data folder would hold "cache" itself. The separate
        // cache folder must replace that one, not add to it.
        Assert.False(Directory.Exists(Path.Combine(folders.PersistentDataPath, "cache")));
    }

    [Fact]
    public void A_data_folder_removed_while_running_comes_back_when_asked_for()
    {
        var folders = new DataFolders("Tumbli", _home["data"]);
        // Reading the property makes the folder, so there is something to delete. This form of
        // Delete takes only an empty folder, so the constructor and the read must leave nothing
        // inside.
        Directory.Delete(folders.PersistentDataPath);

        Assert.True(Directory.Exists(folders.PersistentDataPath));
    }

    [Theory]
    [InlineData("")]
    [InlineData("..")]
    [InlineData("a/b")]
    [InlineData("..\\up")]
    [InlineData("C:")]
    public void An_app_name_that_is_not_a_plain_folder_name_is_refused(string appName) =>
        Assert.ThrowsAny<ArgumentException>(() => new DataFolders(appName, _home.Path));

    [Fact]
    public void Without_a_home_folder_the_default_folders_cannot_be_found()
    {
        var error = Assert.Throws<InvalidOperationException>(() => new DataFolders("Tumbli", null, HostPlatform.Linux, _ => null, ""));
        Assert.Contains("home", error.Message);
    }

    /// <summary>
    /// Splitting at "/" lets Path.Combine put in the separator of the machine running the test, so
    /// expected paths compare equal on Windows too.
    /// </summary>
    private string HomePath(string relative) => Path.Combine([_home.Path, .. relative.Split('/')]);
}
