/*
 * Covers UserFilesConfig and the code around it: clearing records by type, migrating them, and
 * writing all of them to a support dump that can be restored. Records are JSON enciphered with the
 * local-save key. A dump carries those texts as stored, together with that key, and is itself
 * enciphered with the dump key, so the tests work at two levels of encryption. StorageWorld
 * supplies the keys, settings and log, and the default back-end here writes to its settings, which
 * the tests read directly.
 */
using Galvor.Framework.Tests.Support;
using Galvor.Storage;
using Galvor.Storage.Json;
using Galvor.Storage.UserFiles;
using Galvor.Storage.UserModel;
using Tumbli.Engine.Core;

namespace Galvor.Framework.Tests.Storage;

/// <summary>The list of user files: clearing, migrating, and the support dump out and back in.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class UserFilesTests : IDisposable
{
    private readonly StorageWorld _storage = new();

    public void Dispose() => _storage.Dispose();

    /// <summary>
    /// The initial values differ from what the tests save, so "en" proves a load and "ru" proves
    /// that the model was left alone.
    /// </summary>
    public sealed class SettingsData
    {
        public bool music = true;
        public string language = "ru";
    }

    public sealed class SolvedGamesData : IComparable<SolvedGamesData>
    {
        public int solved;

        /// <summary>
        /// Returns the difference itself, not just its sign, and counts null as zero solved. The
        /// comparison cases further down depend on the size: 3 against 4 gives -1 and 3 against 5
        /// gives -2, and they expect different results.
        /// </summary>
        public int CompareTo(SolvedGamesData? other) => solved - (other?.solved ?? 0);
    }

    /// <summary>
    /// The type decides which records survive clearing, and the order is the order of the entries
    /// in a dump. Tests expect four names in this order.
    /// </summary>
    private static readonly UserModelFile[] s_files =
    [
        new("SettingsData", GalvorUserModelType.Settings),
        new("SolvedGamesData", GalvorUserModelType.Default),
        new("RewardsUserData", GalvorUserModelType.Reward),
        new("GroupIndexData", GalvorUserModelType.Default),
    ];

    /// <summary>
    /// Has no models, only the file list, which is enough for clearing, migrating and dumping.
    /// Loading needs models and builds its own config.
    /// </summary>
    private static UserFilesConfig Config(TimeProvider? time = null) => new([], s_files, time);

    /// <summary>
    /// Each record holds its own name, so texts swapped between two names would show in a
    /// comparison.
    /// </summary>
    private void StoreAll()
    {
        foreach (var file in s_files)
        {
            GalvorStorage.defaultStorage.Write(file.Name, CryptHelper.Encrypt("{\"of\":\"" + file.Name + "\"}"));
        }
    }

    /// <summary>
    /// Asks the settings directly, not the default back-end, so it still reports on them after a
    /// migration. The query runs anew on each use and yields names in the order of s_files.
    /// </summary>
    private IEnumerable<string> Stored() => s_files.Select(f => f.Name).Where(_storage.Settings.HasKey);

    [Fact]
    public void Clearing_progress_keeps_settings_and_leaving_rewards_keeps_rewards_too()
    {
        StoreAll();
        // Clearing removes the Default and Reward records. LeaveRewards below removes only the
        // Default ones, and the records are stored again in between so that it starts from a full
        // set.
        Config().ClearProgress();
        Assert.Equal(["SettingsData"], Stored());

        StoreAll();
        Config().LeaveRewards();
        Assert.Equal(["SettingsData", "RewardsUserData"], Stored());
    }

    [Fact]
    public void Loading_the_files_loads_every_model_in_order()
    {
        var settings = new GalvorUserModel<SettingsData>();
        var solved = new GalvorUserModel<SolvedGamesData>();
        GalvorStorageIOHelper.Save("SettingsData", new SettingsData { language = "en" });
        GalvorStorageIOHelper.Save("SolvedGamesData", new SolvedGamesData { solved = 4 });

        new UserFilesConfig([settings, solved], s_files).LoadFiles();

        Assert.Equal(("en", 4), (settings.userData.language, solved.userData.solved));
    }

    [Fact]
    public void Migrating_between_equal_types_only_checks()
    {
        StoreAll();

        Config().Migrate(StorageType.Prefs, StorageType.Prefs);

        // The check line must be the only log entry: no preparation is announced when source and
        // target are the same.
        Assert.Equal(["Check migration Prefs->Prefs"], _storage.World.Host.Log.Entries.Select(e => e.Message));
        Assert.Equal(4, Stored().Count());
    }

    [Fact]
    public void Migrating_to_files_moves_every_listed_record()
    {
        StoreAll();

        Config().Migrate(StorageType.Prefs, StorageType.AndroidFiles);

        Assert.Empty(Stored());
        Assert.Equal(4, Directory.GetFiles(Path.Combine(_storage.Folders.PersistentDataPath, "files")).Length);
        Assert.Contains(_storage.Logged(LogLevel.Info), e => e.Message == "Prepare migration Prefs->AndroidFiles");
    }

    [Fact]
    public void A_dump_lists_every_name_with_the_stored_text_or_an_empty_value()
    {
        // This text is not a valid cipher, so finding it unchanged in the dump shows that
        // CreateDump copies values without deciphering them.
        GalvorStorage.defaultStorage.Write("RewardsUserData", "stored cipher");

        var dump = Config().CreateDump();

        Assert.Equal(_storage.Keys.LocalSaveKey, dump.key);
        Assert.Equal(s_files.Select(f => f.Name), dump.files.Select(f => f.key));
        Assert.Equal(["", "", "stored cipher", ""], dump.files.Select(f => f.value));
        Assert.Empty(dump.prefs);
        Assert.Empty(dump.binaryFiles);
    }

    [Fact]
    public void The_dump_text_is_the_json_of_the_dump_enciphered_with_the_dump_key()
    {
        GalvorStorage.defaultStorage.Write("SettingsData", "v");

        var text = Config().GetDataAsEncryptedJson();

        // The outer layer opens with the dump key, while the values inside stay as they were
        // stored. Only the start and end of the JSON are compared, which fixes the field order and
        // the compact form.
        var json = CryptHelper.Decrypt(text, CryptHelper.KeyBytes(_storage.Keys.DumpKey));
        Assert.StartsWith("{\"key\":\"" + _storage.Keys.LocalSaveKey + "\",\"files\":[{\"key\":\"SettingsData\",\"value\":\"v\"},", json);
        Assert.EndsWith("],\"prefs\":[],\"binaryFiles\":[]}", json);
    }

    [Fact]
    public void Restoring_a_dump_of_this_device_writes_back_the_same_texts()
    {
        StoreAll();
        var before = s_files.ToDictionary(f => f.Name, f => _storage.Settings.GetString(f.Name));
        var text = Config().GetDataAsEncryptedJson();
        // Emptying the settings first means that the final comparison can succeed only through the
        // restore.
        foreach (var file in s_files)
        {
            _storage.Settings.DeleteKey(file.Name);
        }

        Config().SetDataByEncryptedJson(text);

        Assert.Equal(before, s_files.ToDictionary(f => f.Name, f => _storage.Settings.GetString(f.Name)));
    }

    [Fact]
    public void A_dump_made_with_another_local_save_key_is_re_enciphered_so_this_app_loads_it()
    {
        const string otherKey = "zz99yy88";
        // The dump names the key its values were made with. Restoring has to decipher with that
        // key and encipher again with the local one, or the model below could not read the record.
        var dump = new DumpModel
        {
            key = otherKey,
            files = [new DumpFile { key = "SettingsData", value = CryptHelper.Encrypt("{\"language\":\"en\"}", CryptHelper.KeyBytes(otherKey)) }],
        };

        Config().SetDataByEncryptedJson(dump.ToEncryptedString());
        var model = new GalvorUserModel<SettingsData>();
        model.Load();

        Assert.Equal("en", model.userData.language);
        // Deciphering without an explicit key confirms that the stored text itself was changed
        // over.
        Assert.Equal("{\"language\":\"en\"}", CryptHelper.Decrypt(_storage.Settings.GetString("SettingsData")));
    }

    [Fact]
    public void Restoring_never_writes_an_empty_text_over_a_record_and_writes_only_names_of_this_app()
    {
        StoreAll();
        var before = s_files.ToDictionary(f => f.Name, f => _storage.Settings.GetString(f.Name));
        // Three entries that must not be written: an empty value, a text that does not decipher,
        // and a name missing from s_files. The last has a valid cipher, so only its name can rule
        // it out.
        var dump = new DumpModel
        {
            key = _storage.Keys.LocalSaveKey,
            files =
            [
                new DumpFile { key = "SettingsData", value = "" },
                new DumpFile { key = "SolvedGamesData", value = "does not decipher" },
                new DumpFile { key = "Tumbli.Engine.DeviceIdentifier", value = CryptHelper.Encrypt("{}") },
            ],
        };

        Config().SetDataByEncryptedJson(dump.ToEncryptedString());

        Assert.Equal(before, s_files.ToDictionary(f => f.Name, f => _storage.Settings.GetString(f.Name)));
        Assert.False(_storage.Settings.HasKey("Tumbli.Engine.DeviceIdentifier"));
        // Three entries are passed over but only two warnings are logged.
        Assert.Equal(2, _storage.Logged(LogLevel.Warning).Count());
    }

    /// <summary>
    /// A failed decipher gives an empty key and an empty list, not null, so restoring simply finds
    /// no entries and the four stored records remain.
    /// </summary>
    [Fact]
    public void A_dump_text_that_does_not_decipher_gives_an_empty_dump_and_restores_nothing()
    {
        StoreAll();

        var dump = DumpModel.FromEncryptedString("no dump");
        Config().SetDataByEncryptedJson("no dump");

        Assert.Equal("", dump.key);
        Assert.Empty(dump.files);
        Assert.Equal(4, Stored().Count());
    }

    [Fact]
    public void A_model_reads_its_record_out_of_a_dump_without_changing_itself()
    {
        GalvorStorageIOHelper.Save("SettingsData", new SettingsData { language = "en" });
        var dump = Config().CreateDump();
        var model = new GalvorUserModel<SettingsData>();

        var decoded = model.DecodeFromDump(dump);
        // The test class serves as a model type that has no record in the dump, and the result is
        // then null, not a new object with initial values.
        var absent = new GalvorUserModel<UserFilesTests>().DecodeFromDump(dump);

        Assert.Equal("en", decoded!.language);
        Assert.Equal("ru", model.userData.language);
        Assert.Null(absent);
    }

    [Fact]
    public void The_attachment_is_named_after_the_local_time_and_holds_the_dump_text()
    {
        // A zone made for the test keeps the result independent of the machine: 06:05:08 UTC plus
        // three hours gives 09-05-08 in the name.
        var zone = TimeZoneInfo.CreateCustomTimeZone("Test+3", TimeSpan.FromHours(3), "Test+3", "Test+3");
        var time = new FixedTime(new DateTimeOffset(2025, 2, 1, 6, 5, 8, TimeSpan.Zero), zone);

        var attachment = Config(time).CreateDumpAttachment();

        Assert.Equal("2025.02.01.09-05-08.dump", attachment.dumpName);
        Assert.Equal(s_files.Length, DumpModel.FromEncryptedString(GalvorEncoding.BytesToString(attachment.dumpFile)).files.Length);
    }

    /// <summary>
    /// A missing or empty copy loses to one that holds a record, and two missing copies count as no
    /// change. With two records, the result comes from CompareTo.
    /// </summary>
    [Theory]
    [InlineData(null, null, MigrationCompareResult.NoChanges)]
    [InlineData("", 3, MigrationCompareResult.TargetNewer)]
    [InlineData(3, "", MigrationCompareResult.SourceNewer)]
    [InlineData(3, 3, MigrationCompareResult.NoChanges)]
    [InlineData(3, 4, MigrationCompareResult.TargetNewer)]
    [InlineData(3, 5, MigrationCompareResult.SourceNewer)]
    [InlineData(4, 3, MigrationCompareResult.SourceNewer)]
    public void Comparing_two_copies_of_a_record_follows_the_records_ordering(object? source, object? target, MigrationCompareResult expected)
    {
        // Turns a number into an enciphered record and lets null and strings through, so one table
        // can hold both records and missing copies.
        static string? Stored(object? copy) =>
            copy is int solved ? CryptHelper.Encrypt(RecordJson.ToJson(new SolvedGamesData { solved = solved })) : (string?)copy;

        Assert.Equal(expected, MigrationStorageFileComparer<SolvedGamesData>.Compare(Stored(source), Stored(target)));
    }

    [Fact]
    public void The_migration_component_moves_from_each_source_and_makes_the_target_the_default()
    {
        var files = GalvorStorage.CreateStorage(StorageType.PersistentDataPath);
        files.Write("SettingsData", "from files");
        GalvorStorage.OverrideStorage(new DummyStorageFactory());
        var controller = _storage.World.Create("Migration").AddComponent<UserFilesMigrationController>();
        // The None source comes first to show that it does not stop the sources after it. The
        // default is a dummy at this point, so the last check shows that Migrate itself switched
        // it to the target.
        controller.Setup(Config(), [StorageType.None, StorageType.PersistentDataPath], StorageType.Prefs);

        controller.Migrate();

        Assert.Equal("from files", _storage.Settings.GetString("SettingsData"));
        Assert.IsType<PrefsStorage>(GalvorStorage.defaultStorage);
    }
}
