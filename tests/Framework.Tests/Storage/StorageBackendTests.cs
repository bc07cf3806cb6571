/*
 * Exercises the storage back-ends through GalvorStorage: which one is the default, where each
 * keeps its text, which names it accepts and how Migrate moves records from one to another. The
 * default back-end and the installed platform are static state, so each test starts with a new
 * StorageWorld and disposes it at the end, and the shared collection keeps these tests from
 * running in parallel with others in it. Assertions often look past the back-end, at the settings
 * or the files on disk, to show where a write landed.
 */
using System.Text;
using Galvor.Core;
using Galvor.Framework.Tests.Support;
using Galvor.Storage;
using Tumbli.Engine.Core;
using Tumbli.Engine.Storage;

namespace Galvor.Framework.Tests.Storage;

/// <summary>The back-ends, the folders they use and moving names between back-end types.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class StorageBackendTests : IDisposable
{
    /// <summary>
    /// xUnit creates the test class anew for each test, so no test sees the records or log entries
    /// of another.
    /// </summary>
    private readonly StorageWorld _storage = new();

    public void Dispose() => _storage.Dispose();

    /// <summary>
    /// The cast gives access to SaveCount, which the flush test reads.
    /// </summary>
    private InMemoryStoredSettings Settings => (InMemoryStoredSettings)_storage.Settings;

    [Fact]
    public void The_default_back_end_is_kept_until_it_is_overridden()
    {
        // The instance is held on to so that the later checks can tell the same object from a new
        // one of equal type.
        var first = GalvorStorage.defaultStorage;
        Assert.Same(first, GalvorStorage.defaultStorage);

        GalvorStorage.OverrideStorage(new DummyStorageFactory());

        Assert.IsType<DummyStorage>(GalvorStorage.defaultStorage);
        Assert.NotSame(first, GalvorStorage.defaultStorage);
    }

    [Fact]
    public void Without_an_override_the_default_back_end_is_files_in_the_files_folder()
    {
        // Installing the platform again leaves no override in force, so the default falls back to
        // files. The second assertion shows that the text did not go to the settings as well.
        ProcessStatics.InstallStorage(_storage.Settings, _storage.Folders, () => "ab", _storage.Keys);

        GalvorStorage.defaultStorage.Write("SettingsData", "x");

        Assert.True(File.Exists(Path.Combine(_storage.FolderPath, "files", "SettingsData")));
        Assert.False(Settings.HasKey("SettingsData"));
    }

    [Fact]
    public void The_dummy_back_end_keeps_nothing()
    {
        var dummy = new DummyStorage();
        dummy.Write("a", "x");

        Assert.False(dummy.Exists("a"));
        Assert.Equal("", dummy.Read("a"));
    }

    [Fact]
    public void The_stored_settings_back_end_flushes_every_write_and_delete()
    {
        var prefs = new PrefsStorage();

        prefs.Write("GroupIndexData", "cipher");
        Assert.Equal(1, Settings.SaveCount);
        Assert.True(prefs.Exists("GroupIndexData"));
        Assert.Equal("cipher", prefs.Read("GroupIndexData"));

        prefs.Delete("GroupIndexData");
        // The count goes from 1 to 2 although Exists and Read ran in between, so reading does not
        // flush.
        Assert.Equal(2, Settings.SaveCount);
        Assert.False(prefs.Exists("GroupIndexData"));
        Assert.Equal("", prefs.Read("GroupIndexData"));
    }

    [Fact]
    public void A_file_back_end_keeps_utf8_without_a_mark_and_a_missing_name_reads_empty()
    {
        var files = GalvorStorage.CreateFileStorage(FolderType.PersistentDataPath);

        files.Write("BirthdayData", "Ёлка");
        // Deleting a name that was never written must pass quietly.
        files.Delete("Missing");

        // The raw bytes are compared because a reader could drop a leading byte order mark
        // unnoticed. They also show that the back-end stores the text as given, without
        // enciphering it.
        Assert.Equal(Encoding.UTF8.GetBytes("Ёлка"), File.ReadAllBytes(Path.Combine(_storage.Folders.PersistentDataPath, "BirthdayData")));
        Assert.Equal("Ёлка", files.Read("BirthdayData"));
        Assert.Equal("", files.Read("Missing"));
        Assert.False(files.Exists("Missing"));
    }

    /// <summary>
    /// The names cover a step up, a subfolder, a bare parent, a rooted path and an empty name. The
    /// rooted one matters because Path.Combine drops the folder when its second argument is rooted.
    /// Reading is held to the same rule as writing.
    /// </summary>
    [Theory]
    [InlineData("../SettingsData")]
    [InlineData("sub/SettingsData")]
    [InlineData("..")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    public void A_file_back_end_refuses_a_name_that_leaves_its_folder(string name)
    {
        var files = GalvorStorage.CreateFileStorage(FolderType.PersistentDataPath);

        Assert.ThrowsAny<ArgumentException>(() => files.Write(name, "x"));
        Assert.ThrowsAny<ArgumentException>(() => files.Read(name));
    }

    /// <summary>
    /// Only AndroidFiles has a subfolder of its own; the other three types share the persistent
    /// data folder. GetPath must also leave the folder existing, since callers write into it.
    /// </summary>
    [Theory]
    [InlineData(FolderType.None, "")]
    [InlineData(FolderType.PersistentDataPath, "")]
    [InlineData(FolderType.AndroidFiles, "files")]
    [InlineData(FolderType.AndroidAppDataFolder, "")]
    public void Each_folder_type_has_its_desktop_folder(FolderType type, string under)
    {
        var path = FolderSourceFactoryChooser.CreateFactory(type).Create().GetPath();

        // Path.Combine returns the first path unchanged for an empty second part, and trimming
        // both sides keeps a trailing separator from deciding the result.
        Assert.Equal(Path.Combine(_storage.Folders.PersistentDataPath, under).TrimEnd(Path.DirectorySeparatorChar), path.TrimEnd(Path.DirectorySeparatorChar));
        Assert.True(Directory.Exists(path));
    }

    [Fact]
    public void The_catalogue_of_android_folders_has_desktop_stand_ins_and_an_unknown_activity_method_fails()
    {
        Assert.Equal(_storage.Folders.CachePath, FoldersPath.cacheFolder.GetPath());
        // StartsWith lets the external folders be subfolders of the cache and data folders.
        Assert.StartsWith(_storage.Folders.CachePath, FoldersPath.externalCacheFolder.GetPath());
        Assert.StartsWith(_storage.Folders.PersistentDataPath, FoldersPath.externalFilesFolder.GetPath());
        Assert.Throws<MissingMethodException>(() => new AndroidDefaultFolder("getObbDir").GetPath());
    }

    /// <summary>
    /// C# lets any number be cast to an enumeration, so undefined values do reach these methods and
    /// must not fall through to some default.
    /// </summary>
    [Fact]
    public void Values_outside_the_enumerations_are_refused_with_the_parameter_name()
    {
        Assert.Equal("storageType", Assert.Throws<ArgumentOutOfRangeException>(() => GalvorStorage.CreateStorage((StorageType)5)).ParamName);
        Assert.Equal("storageType", Assert.Throws<ArgumentOutOfRangeException>(() => GalvorStorage.CreateStorageFactory((StorageType)5)).ParamName);
        Assert.Equal("type", Assert.Throws<ArgumentOutOfRangeException>(() => FolderSourceFactoryChooser.CreateFactory((FolderType)4)).ParamName);
    }

    [Fact]
    public void Migration_moves_what_the_target_lacks_unchanged_and_never_overwrites()
    {
        var prefs = GalvorStorage.CreateStorage(StorageType.Prefs);
        var files = GalvorStorage.CreateStorage(StorageType.PersistentDataPath);
        prefs.Write("SettingsData", "from prefs");
        prefs.Write("MainMenuData", "kept in prefs");
        files.Write("MainMenuData", "already there");
        files.Write("BirthdayData", "only in target");

        // The four names are the four cases: only in the source, in both, only in the target, in
        // neither. Only the first moves. The second keeps both copies with their different texts,
        // and the last is no error.
        GalvorStorage.Migrate(StorageType.Prefs, StorageType.PersistentDataPath, ["SettingsData", "MainMenuData", "BirthdayData", "Missing"]);

        Assert.Equal("from prefs", files.Read("SettingsData"));
        Assert.False(prefs.Exists("SettingsData"));
        Assert.Equal("kept in prefs", prefs.Read("MainMenuData"));
        Assert.Equal("already there", files.Read("MainMenuData"));
        Assert.Equal("only in target", files.Read("BirthdayData"));
        Assert.False(prefs.Exists("BirthdayData"));
        Assert.Empty(_storage.Problems);
    }

    [Fact]
    public void Migration_from_nowhere_moves_nothing_and_migration_to_nowhere_is_refused()
    {
        var prefs = GalvorStorage.CreateStorage(StorageType.Prefs);
        prefs.Write("SettingsData", "x");

        // A source of None has nothing to give and is passed over without a warning. A target of
        // None would lose the records, so that call is refused, and it accounts for the one
        // warning counted below.
        GalvorStorage.Migrate(StorageType.None, StorageType.Prefs, ["SettingsData", "Other"]);
        GalvorStorage.Migrate(StorageType.Prefs, StorageType.None, ["SettingsData"]);

        Assert.Equal("x", prefs.Read("SettingsData"));
        Assert.False(prefs.Exists("Other"));
        Assert.Single(_storage.Logged(LogLevel.Warning));
    }

    [Fact]
    public void A_failing_step_stops_the_migration_there_leaves_the_rest_in_the_source_and_is_logged()
    {
        var prefs = GalvorStorage.CreateStorage(StorageType.Prefs);
        prefs.Write("SettingsData", "1");
        prefs.Write("MainMenuData", "2");
        prefs.Write("BirthdayData", "3");
        // A folder in the way makes the second write fail while the name still counts as missing.
        Directory.CreateDirectory(Path.Combine(_storage.Folders.PersistentDataPath, "MainMenuData"));

        // Names are handled in list order, so the outcome depends on the blocked name standing in
        // the middle: one record before it and one after.
        GalvorStorage.Migrate(StorageType.Prefs, StorageType.PersistentDataPath, ["SettingsData", "MainMenuData", "BirthdayData"]);

        var files = GalvorStorage.CreateStorage(StorageType.PersistentDataPath);
        Assert.Equal("1", files.Read("SettingsData"));
        Assert.False(prefs.Exists("SettingsData"));
        // The failed record is still in the source, so a source copy may be deleted only once the
        // target has its text. The third name was not tried at all.
        Assert.Equal("2", prefs.Read("MainMenuData"));
        Assert.Equal("3", prefs.Read("BirthdayData"));
        Assert.False(files.Exists("BirthdayData"));
        Assert.Contains(_storage.Logged(LogLevel.Warning), e => e.Message.StartsWith("Migration Prefs->PersistentDataPath stopped", StringComparison.Ordinal));
    }

    [Fact]
    public void A_scene_component_makes_the_stored_settings_the_default_back_end()
    {
        // Starts from a different default, so the final check can pass only if the component
        // changed it. Adding the component is enough; no world step is needed.
        GalvorStorage.OverrideStorage(new DummyStorageFactory());

        _storage.World.Create("Storage").AddComponent<PrefsStorageConfigurator>();

        Assert.IsType<PrefsStorage>(GalvorStorage.defaultStorage);
    }

    [Fact]
    public void Without_an_installed_platform_the_stored_settings_back_end_says_what_is_missing()
    {
        // Takes away the settings that PrefsStorage works on. The message must name the call that
        // installs them, so that a missing start-up step is easy to find.
        ProcessStatics.Reset();

        var error = Assert.Throws<InvalidOperationException>(() => new PrefsStorage().Exists("SettingsData"));
        Assert.Contains("ProcessStatics.InstallStorage", error.Message);
    }
}
