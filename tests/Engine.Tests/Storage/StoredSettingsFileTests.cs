/*
 * Drives StoredSettings against real files in a temporary folder, with FaultyFileSystem put
 * between them where a crash or an I/O error is needed. A test usually prepares the file or the
 * fault, opens a store, changes it, and then opens a second store to see what a restart would
 * find. Opening is itself under test, as it clears leftovers, sets bad content aside or refuses to
 * start. Stores opened in one test share a log, so a check that it is empty or has a single line
 * covers them all.
 */
using System.Text;
using Tumbli.Engine.Storage;

namespace Tumbli.Engine.Tests.Storage;

/// <summary>How the file store behaves on disk: crashes mid-write, bad files, failed flushes.</summary>
public sealed class StoredSettingsFileTests : IDisposable
{
    /// <summary>
    /// Has to be the name the store really uses, or the check that no temporary file is left would
    /// pass for nothing. The crash test, which expects to find this name, guards against that.
    /// </summary>
    private static readonly string s_temporaryName = StoredSettings.FileName + ".tmp";
    private readonly TempFolder _folder = new();
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the log starts empty every
    /// time.
    /// </summary>
    private readonly List<string> _log = [];

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Rows that hold entries use the key "a" where they can, so the test's HasKey("a") would
    /// notice a store that kept part of a bad file. For the repeated key, neither "x" nor "y" may
    /// win.
    /// </summary>
    public static TheoryData<string, byte[]> BadFiles => new()
    {
        { "empty file", [] },
        { "not JSON", "player=Вася"u8.ToArray() },
        { "cut off mid-write", "{\"SettingsData\": \"abc"u8.ToArray() },
        { "an array", "[\"a\", \"b\"]"u8.ToArray() },
        { "a number value", "{\"a\": 1}"u8.ToArray() },
        { "a null value", "{\"a\": null}"u8.ToArray() },
        { "a repeated key", "{\"a\": \"x\", \"a\": \"y\"}"u8.ToArray() },
        { "an escaped lone surrogate", "{\"a\": \"\\ud800\"}"u8.ToArray() },
        { "an escaped lone surrogate in a key", "{\"\\udc00\": \"x\"}"u8.ToArray() },
        { "bytes that are not UTF-8", [(byte)'{', (byte)'"', 0xC3, 0x28, (byte)'"', (byte)':', (byte)'"', (byte)'"', (byte)'}'] },
    };

    [Fact]
    public void A_missing_file_is_an_empty_store_and_the_folder_is_made_at_the_first_write()
    {
        var folder = Path.Combine(_folder.Path, "not", "yet");

        var settings = Open(folder);
        Assert.False(settings.HasKey("a"));
        // Opening and reading must leave the disk alone. The folder appears only with the
        // SetString below.
        Assert.False(Directory.Exists(folder));

        settings.SetString("a", "1");
        Assert.Equal("1", Open(folder).GetString("a"));
        Assert.Empty(_log);
    }

    [Fact]
    public void A_write_leaves_only_the_settings_file_behind()
    {
        var settings = Open();
        settings.SetString("a", "1");
        settings.SetString("b", "2");
        settings.DeleteKey("a");

        // Three changes have each written a temporary file and renamed it over the settings file,
        // so nothing else may remain.
        Assert.Equal([StoredSettings.FileName], _folder.FileNames());
    }

    [Fact]
    public void A_file_saved_by_hand_with_a_byte_order_mark_still_loads()
    {
        // The encoder puts the three bytes of the mark before the brace. A JSON reader given them
        // raw would reject the file, which would then be set aside and logged.
        File.WriteAllText(_folder[StoredSettings.FileName], "{ \"имя\": \"Маша\" }", new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        Assert.Equal("Маша", Open().GetString("имя"));
        Assert.Empty(_log);
    }

    [Theory]
    [InlineData(FaultPoint.MidTemporaryWrite)]
    [InlineData(FaultPoint.BeforeRename)]
    public void A_crash_during_a_write_leaves_the_last_complete_file(FaultPoint fault)
    {
        var before = Open();
        before.SetString("SettingsData", "saved before the crash");
        before.SetString("GroupIndexData", "kept");

        // The fault strikes at the first write, not on opening, so this store has loaded both
        // entries before it crashes.
        var crashing = Open(_folder.Path, new FaultyFileSystem(fault));
        Assert.Throws<SimulatedCrashException>(() => crashing.SetString("SettingsData", "never finished"));
        // Both faults come before the rename. One leaves half of the temporary file and the other
        // all of it, and the settings file is still the old one.
        Assert.Contains(s_temporaryName, _folder.FileNames());

        var after = Open();
        Assert.Equal("saved before the crash", after.GetString("SettingsData"));
        Assert.Equal("kept", after.GetString("GroupIndexData"));
        // Nothing has been written since the restart, so it was opening the store that removed the
        // temporary file. Even a complete one is dropped, not taken over.
        Assert.Equal([StoredSettings.FileName], _folder.FileNames());
        after.SetString("SettingsData", "written after restart");
        Assert.Equal("written after restart", Open().GetString("SettingsData"));
    }

    [Fact]
    public void A_crash_during_the_very_first_write_starts_empty_without_an_error()
    {
        var crashing = Open(_folder.Path, new FaultyFileSystem(FaultPoint.BeforeRename));
        Assert.Throws<SimulatedCrashException>(() => crashing.SetString("a", "1"));

        var after = Open();
        Assert.False(after.HasKey("a"));
        // There was no settings file yet, so clearing the temporary file leaves the folder empty.
        Assert.Empty(_folder.FileNames());
        Assert.Empty(_log);
    }

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_is_logged_moved_aside_untouched_and_the_store_starts_empty(string what, byte[] content)
    {
        var path = _folder[StoredSettings.FileName];
        File.WriteAllBytes(path, content);

        var settings = Open();

        Assert.False(settings.HasKey("a"), what);
        var message = Assert.Single(_log);
        Assert.Contains(path, message);
        Assert.Contains(StoredSettings.FileName + ".corrupt-1", message);
        // The bytes are compared, not the text, because some rows are not valid UTF-8 and decoding
        // would hide a change.
        Assert.Equal(content, File.ReadAllBytes(path + ".corrupt-1"));
        settings.SetString("a", "fresh");
        Assert.Equal("fresh", Open().GetString("a"));
        // Checked again after a write and a second opening, as neither may touch the file set
        // aside.
        Assert.Equal(content, File.ReadAllBytes(path + ".corrupt-1"));
    }

    // Entries that do not read beside two that do ("SettingsData" and "EggsData"), and the entries named in the line.
    public static TheoryData<string, string, string[]> FilesWithBadEntries => new()
    {
        { "a number", "\"SolvedGamesData\": 12", ["SolvedGamesData"] },
        { "a null", "\"SolvedGamesData\": null", ["SolvedGamesData"] },
        { "an object and an array", "\"SolvedGamesData\": {\"a\": \"b\"}, \"Rewards\": [1]", ["SolvedGamesData", "Rewards"] },
        { "an escaped lone surrogate", "\"SolvedGamesData\": \"\\ud800\"", ["SolvedGamesData"] },
    };

    [Theory]
    [MemberData(nameof(FilesWithBadEntries))]
    public void An_entry_that_does_not_read_is_set_aside_alone_and_every_other_entry_reads_as_stored(string what, string badMembers, string[] named)
    {
        var path = _folder[StoredSettings.FileName];
        // The bad members sit between two good ones, so a reader that stops at the first bad entry
        // would lose "EggsData".
        var content = Encoding.UTF8.GetBytes($"{{\"SettingsData\": \"s1\", {badMembers}, \"EggsData\": \"e3\"}}");
        File.WriteAllBytes(path, content);

        var settings = Open();

        Assert.Equal(("s1", "e3"), (settings.GetString("SettingsData"), settings.GetString("EggsData")));
        Assert.All(named, key => Assert.False(settings.HasKey(key), what));
        var message = Assert.Single(_log);
        Assert.All(named, key => Assert.Contains($"\"{key}\"", message));
        Assert.Contains(StoredSettings.FileName + ".corrupt-1", message);
        // The copy is the whole file as it was, good entries included, so the bad ones can still
        // be recovered from it.
        Assert.Equal(content, File.ReadAllBytes(path + ".corrupt-1"));

        // The file was written again without them: the next start reads it clean and sets nothing aside twice.
        var next = Open();
        Assert.Equal(("s1", "e3"), (next.GetString("SettingsData"), next.GetString("EggsData")));
        // The log still has only the line from the first opening.
        Assert.Single(_log);
        Assert.False(File.Exists(path + ".corrupt-2"));
    }

    [Fact]
    public void A_file_with_a_bad_entry_that_cannot_be_copied_aside_stops_the_store_instead_of_losing_the_entry()
    {
        var path = _folder[StoredSettings.FileName];
        File.WriteAllText(path, "{\"a\": \"x\", \"b\": 12}");

        // The fault refuses any write to a ".corrupt-" name as well as any move. Opening has to
        // throw, because carrying on would let the next write drop "b" with no copy left.
        var error = Assert.Throws<IOException>(() => Open(_folder.Path, new FaultyFileSystem(FaultPoint.MoveAside)));

        Assert.Contains("\"b\"", error.Message);
        Assert.Equal("{\"a\": \"x\", \"b\": 12}", File.ReadAllText(path));
    }

    [Fact]
    public void A_file_far_beyond_any_real_size_is_kept_aside_without_being_read_and_the_store_starts_empty()
    {
        var path = _folder[StoredSettings.FileName];
        // The block closes the file before the store opens, since an open handle could keep it
        // from being moved.
        using (var file = File.Create(path))
        {
            // Valid JSON of one entry just over the limit: only its size is wrong.
            file.Write("{\"a\": \""u8);
            // The value alone fills the limit, and the JSON around it takes the file over.
            var text = new byte[StoredSettings.MaxFileLength];
            Array.Fill(text, (byte)'x');
            file.Write(text);
            file.Write("\"}"u8);
        }
        // No fault is injected. This file system is here for its list of the files read whole.
        var fileSystem = new FaultyFileSystem(FaultPoint.None);

        var settings = Open(_folder.Path, fileSystem);

        Assert.False(settings.HasKey("a"));
        // The size has to be judged from the length alone, before the content is loaded into
        // memory.
        Assert.Empty(fileSystem.Reads);
        var message = Assert.Single(_log);
        Assert.Contains("16 MB", message);
        Assert.Contains(StoredSettings.FileName + ".corrupt-1", message);
        Assert.False(File.Exists(path));
        // The opening text is 7 bytes and the closing text 2, which makes the 9 beyond the limit.
        Assert.Equal(StoredSettings.MaxFileLength + 9, new FileInfo(path + ".corrupt-1").Length);
    }

    [Fact]
    public void A_second_bad_file_does_not_overwrite_the_first_one_kept_aside()
    {
        var path = _folder[StoredSettings.FileName];
        File.WriteAllText(path, "first bad");
        // Opening is enough to move the first bad file to ".corrupt-1", which frees the name for
        // the second.
        Open();
        File.WriteAllText(path, "second bad");
        Open();

        Assert.Equal("first bad", File.ReadAllText(path + ".corrupt-1"));
        Assert.Equal("second bad", File.ReadAllText(path + ".corrupt-2"));
        Assert.Equal(2, _log.Count);
    }

    [Fact]
    public void A_bad_file_that_cannot_be_moved_aside_stops_the_store_instead_of_being_overwritten()
    {
        var path = _folder[StoredSettings.FileName];
        File.WriteAllText(path, "not json");

        // The exception comes from opening. A store that started empty here would replace the bad
        // file at its first write.
        var error = Assert.Throws<IOException>(() => Open(_folder.Path, new FaultyFileSystem(FaultPoint.MoveAside)));

        Assert.Contains(path, error.Message);
        Assert.Equal("not json", File.ReadAllText(path));
    }

    [Fact]
    public void A_failed_flush_keeps_the_change_and_the_next_save_writes_it()
    {
        var settings = Open(_folder.Path, new FaultyFileSystem(FaultPoint.RenameFailsOnce));

        // The error tells the caller that the file was not written, but the new value stays in
        // memory. The fault is used up by this one rename.
        Assert.Throws<IOException>(() => settings.SetString("a", "1"));
        Assert.Equal("1", settings.GetString("a"));
        // A second store reads the disk, where the change has not arrived.
        Assert.False(Open().HasKey("a"));

        settings.Save();
        Assert.Equal("1", Open().GetString("a"));
    }

    [Fact]
    public void Writing_the_same_value_again_after_a_failed_flush_still_flushes()
    {
        var settings = Open(_folder.Path, new FaultyFileSystem(FaultPoint.RenameFailsOnce));
        Assert.Throws<IOException>(() => settings.SetString("a", "1"));

        // The value equals the one in memory, so a store that skipped the write on equality alone
        // would never save it. It also has to know that a change is still waiting.
        settings.SetString("a", "1");

        Assert.Equal("1", Open().GetString("a"));
    }

    [Theory]
    [InlineData(nameof(UnwritableFolder.Refusing))]
    [InlineData(nameof(UnwritableFolder.UnderAFile))]
    public void A_write_the_folder_refuses_is_the_documented_io_error_and_the_change_is_kept_in_memory(string kind)
    {
        // Declared before the store and disposed at the end of the test, so the folder exists for
        // every failing write below.
        using var unwritable = new UnwritableFolder();
        var settings = Open(unwritable[kind]);

        // ThrowsAny accepts types derived from IOException, such as DirectoryNotFoundException,
        // where Throws would insist on the exact type.
        Assert.ThrowsAny<IOException>(() => settings.SetString("a", "1"));
        Assert.Equal("1", settings.GetString("a"));
        // The change is still waiting, so Save tries again and meets the same refusal.
        Assert.ThrowsAny<IOException>(settings.Save);
        // Deleting follows the same rule as writing: the key is gone from memory although the
        // flush throws.
        Assert.ThrowsAny<IOException>(() => settings.DeleteKey("a"));

        Assert.False(settings.HasKey("a"));
        Assert.Empty(_log);
    }

    [Fact]
    public void A_folder_where_the_file_belongs_is_logged_left_alone_and_writes_fail_as_documented()
    {
        var path = _folder[StoredSettings.FileName];
        // Makes a folder under the settings file's name with another one in it, so the last check
        // can tell whether its content survived.
        Directory.CreateDirectory(Path.Combine(path, "inside"));

        var settings = Open();

        var message = Assert.Single(_log);
        Assert.Contains($"\"{path}\" is a folder", message);
        Assert.False(settings.HasKey("a"));
        Assert.Throws<IOException>(() => settings.SetString("a", "1"));
        Assert.True(Directory.Exists(Path.Combine(path, "inside")));
    }

    [Fact]
    public void A_write_that_fails_leaves_no_temporary_file_behind()
    {
        // With a folder in the file's place, writes fail on the real file system. The second store
        // adds the injected rename error, so both ways of failing are covered.
        Directory.CreateDirectory(_folder[StoredSettings.FileName]);
        var blocked = Open();
        var failingOnce = Open(_folder.Path, new FaultyFileSystem(FaultPoint.RenameFailsOnce));

        Assert.Throws<IOException>(() => blocked.SetString("a", "1"));
        // A second failed write shows that the clean-up works repeatedly, not just once.
        Assert.Throws<IOException>(() => blocked.SetString("b", "2"));
        Assert.Throws<IOException>(() => failingOnce.SetString("a", "1"));

        Assert.DoesNotContain(s_temporaryName, _folder.FileNames());
    }

    [Fact]
    public void Every_write_syncs_the_folder_after_its_rename_so_the_rename_outlives_a_power_cut()
    {
        var fileSystem = new FaultyFileSystem(FaultPoint.None);
        var settings = Open(_folder.Path, fileSystem);
        var folder = Path.GetFileName(_folder.Path);

        settings.SetString("a", "1");
        settings.DeleteKey("a");

        // FaultyFileSystem records a call only after it has succeeded, so the list gives the true
        // order: one rename and one sync for each of the two changes.
        Assert.Equal(["rename " + StoredSettings.FileName, "sync " + folder, "rename " + StoredSettings.FileName, "sync " + folder], fileSystem.Calls);
        Assert.Empty(_log);
    }

    [Fact]
    public void A_failed_flush_syncs_nothing_and_a_folder_that_cannot_be_synced_is_only_logged()
    {
        var failing = new FaultyFileSystem(FaultPoint.RenameFailsOnce);
        Assert.Throws<IOException>(() => Open(_folder.Path, failing).SetString("a", "1"));
        // The rename threw before it was recorded, and a sync after it would have been listed
        // here.
        Assert.Empty(failing.Calls);

        var unsyncable = new FaultyFileSystem(FaultPoint.SyncFails);
        // Must not throw. The rename has already put the new file in place, so a failed sync costs
        // only a line in the log.
        Open(_folder.Path, unsyncable).SetString("a", "2");

        Assert.Equal("2", Open().GetString("a"));
        Assert.Contains("could not be synced", Assert.Single(_log));
    }

    [Fact]
    public void A_copy_in_memory_holds_the_entries_and_its_writes_never_reach_the_file()
    {
        var settings = Open();
        settings.SetString("a", "1");

        // The copy starts with "a" as "1". Overwriting that and adding "b" tests both kinds of
        // change against the file.
        var copy = settings.InMemoryCopy();
        copy.SetString("a", "2");
        copy.SetString("b", "3");

        Assert.Equal(("2", "3"), (copy.GetString("a"), copy.GetString("b")));
        Assert.Equal("1", Open().GetString("a"));
        Assert.False(Open().HasKey("b"));
    }

    /// <summary>
    /// Uses the real file system and collects messages instead of failing on them, as many tests
    /// here expect one.
    /// </summary>
    private StoredSettings Open(string? folder = null) => new(folder ?? _folder.Path, _log.Add);

    /// <summary>
    /// The fault is active from the constructor on, so it can strike while the store opens as well
    /// as in a later write.
    /// </summary>
    private StoredSettings Open(string folder, FaultyFileSystem fileSystem) => new(folder, _log.Add, fileSystem);
}
