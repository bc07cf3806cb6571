/*
 * Runs the same checks on StoredSettings and InMemoryStoredSettings through IStoredSettings, so
 * code using either can count on the same behaviour. Each case names its store, and Open turns
 * that name into an instance. Tests write through one instance and read through a second Open,
 * which for the file store means reading back from disk. A file store that logs anything fails the
 * test, so these cases also have to run without complaint.
 */
using Tumbli.Engine.Storage;

namespace Tumbli.Engine.Tests.Storage;

/// <summary>What every stored-settings implementation promises, run against the file store and the in-memory one.</summary>
public sealed class StoredSettingsContractTests : IDisposable
{
    private readonly TempFolder _folder = new();
    /// <summary>
    /// Made by the first Open("memory") and kept for the rest of the test. A new object at each
    /// call would lose the entries that the reopened checks look for.
    /// </summary>
    private InMemoryStoredSettings? _memory;

    /// <summary>
    /// These names have to match the cases in Open, which throws for an unknown one.
    /// </summary>
    public static TheoryData<string> Stores => ["file", "memory"];

    /// <summary>
    /// Each row is a store, a key and a value. The texts hold characters that JSON must escape or
    /// that a careless reader would change, such as mixed line endings, control characters and a
    /// pair of surrogates, as well as an empty key and a value that is itself JSON.
    /// </summary>
    public static TheoryData<string, string, string> AwkwardEntries => new()
    {
        { "file", "plain", "value" },
        { "file", "empty", "" },
        { "file", "lines", "first\nsecond\r\nthird\r" },
        { "file", "quotes", "she said \"hi\" \\ and 'bye'" },
        { "file", "Имя игрока", "Ёжик в тумане — «привет»" },
        { "file", "control", "\t\0\u001f\u007f" },
        { "file", "astral", "\U0001F994 and \u2028 separator" },
        { "file", "", "an empty key" },
        { "file", "json", "{\"_launchCounter\": 3}" },
        { "memory", "lines", "first\nsecond" },
        { "memory", "Имя игрока", "Ёжик" },
        { "memory", "empty", "" },
    };

    public void Dispose() => _folder.Dispose();

    [Theory]
    [MemberData(nameof(AwkwardEntries))]
    public void A_value_comes_back_exactly_as_written_also_after_reopening(string store, string key, string value)
    {
        var settings = Open(store);
        settings.SetString(key, value);

        Assert.True(settings.HasKey(key));
        Assert.Equal(value, settings.GetString(key));
        var reopened = Open(store);
        Assert.True(reopened.HasKey(key));
        // The default differs from every value in the table, so an entry lost on reopening cannot
        // pass as an empty one.
        Assert.Equal(value, reopened.GetString(key, "default"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void A_missing_key_reads_as_empty_or_the_given_default(string store)
    {
        var settings = Open(store);
        settings.SetString("other", "x");

        Assert.False(settings.HasKey("missing"));
        Assert.Equal("", settings.GetString("missing"));
        Assert.Equal("fallback", settings.GetString("missing", "fallback"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void An_empty_value_is_a_present_key_not_a_missing_one(string store)
    {
        var settings = Open(store);
        settings.SetString("k", "");

        Assert.True(Open(store).HasKey("k"));
        // Getting "fallback" here would mean that the store takes an empty value for a missing
        // key.
        Assert.Equal("", Open(store).GetString("k", "fallback"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Writing_again_replaces_the_value(string store)
    {
        var settings = Open(store);
        settings.SetString("k", "old");
        settings.SetString("k", "new");

        Assert.Equal("new", Open(store).GetString("k"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Deleting_removes_only_that_key_and_a_missing_key_is_no_error(string store)
    {
        var settings = Open(store);
        settings.SetString("gone", "1");
        settings.SetString("kept", "2");

        settings.DeleteKey("gone");
        // Must not throw, and must leave "kept" as it is.
        settings.DeleteKey("never there");

        var reopened = Open(store);
        Assert.False(reopened.HasKey("gone"));
        Assert.Equal("", reopened.GetString("gone"));
        Assert.Equal("2", reopened.GetString("kept"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Deleting_all_keeps_the_engines_reserved_keys(string store)
    {
        var settings = Open(store);
        settings.SetString("SettingsData", "a");
        settings.SetString("GalvorCoreConfig", "b");
        // This key is the reserved one: DeleteAll has to pass over it, or the device would get a
        // new identifier after a reset.
        settings.SetString(DeviceIdentifier.StorageKey, "device");

        settings.DeleteAll();

        var reopened = Open(store);
        Assert.False(reopened.HasKey("SettingsData"));
        Assert.False(reopened.HasKey("GalvorCoreConfig"));
        Assert.Equal("device", reopened.GetString(DeviceIdentifier.StorageKey));
    }

    [Theory]
    [InlineData("file", "key")]
    [InlineData("file", "value")]
    [InlineData("file", "value ending in a high surrogate")]
    [InlineData("memory", "value")]
    public void Text_with_a_lone_surrogate_is_refused_and_changes_nothing(string store, string where)
    {
        // Built here: attribute arguments are stored as UTF-8, which would already have replaced the surrogate.
        var (key, value) = where switch
        {
            "key" => ("bad\uD800", "ok"),
            "value" => ("k", "bad\uDC00end"),
            _ => ("k", "ends high \uD83D"),
        };
        var settings = Open(store);
        settings.SetString("before", "1");

        // The refusal has to come before the entry is stored, since the checks below find no trace
        // of it in memory or after reopening.
        Assert.Throws<ArgumentException>(() => settings.SetString(key, value));

        // In the "key" case this asks for the malformed key itself, so HasKey has to answer false
        // for such text and not throw.
        Assert.False(settings.HasKey(key));
        // A later write saves the store again. It would fail or carry the bad text along if the
        // refused entry had stayed in memory.
        settings.SetString("after", "2");
        var reopened = Open(store);
        Assert.False(reopened.HasKey(key));
        Assert.Equal("1", reopened.GetString("before"));
        Assert.Equal("2", reopened.GetString("after"));
    }

    /// <summary>A file store opens the folder anew each time; the memory store has no disk, so "reopening" is the same object.</summary>
    private IStoredSettings Open(string store) => store switch
    {
        "file" => new StoredSettings(_folder.Path, message => Assert.Fail($"unexpected log: {message}")),
        "memory" => _memory ??= new InMemoryStoredSettings(),
        _ => throw new ArgumentOutOfRangeException(nameof(store)),
    };
}
