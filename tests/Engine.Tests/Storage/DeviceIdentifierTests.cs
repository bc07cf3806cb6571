/*
 * Checks that DeviceIdentifier makes a value once, keeps it in the stored settings and gives the
 * same one from then on. A restart is played by building a new StoredSettings on the same folder,
 * so the second value can only match if the first reached the disk.
 */
using Tumbli.Engine.Storage;

namespace Tumbli.Engine.Tests.Storage;

public sealed class DeviceIdentifierTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_new_identifier_is_32_hex_digits_and_the_same_after_a_restart()
    {
        var first = new DeviceIdentifier(new StoredSettings(_folder.Path)).Value;

        Assert.Matches("^[0-9a-f]{32}$", first);
        var afterRestart = new DeviceIdentifier(new StoredSettings(_folder.Path)).Value;
        Assert.Equal(first, afterRestart);
    }

    [Fact]
    public void Two_installations_get_different_identifiers()
    {
        using var other = new TempFolder();

        Assert.NotEqual(
            new DeviceIdentifier(new StoredSettings(_folder.Path)).Value,
            new DeviceIdentifier(new StoredSettings(other.Path)).Value);
    }

    [Fact]
    public void A_stored_identifier_is_returned_unchanged_whatever_its_form()
    {
        var settings = new InMemoryStoredSettings();
        // Two characters do not fit the form of a new identifier, so this shows that a stored
        // value is neither checked nor replaced.
        settings.SetString(DeviceIdentifier.StorageKey, "ab");

        Assert.Equal("ab", new DeviceIdentifier(settings).Value);
    }

    [Fact]
    public void Resetting_all_settings_does_not_change_the_device()
    {
        var settings = new StoredSettings(_folder.Path);
        var before = new DeviceIdentifier(settings).Value;

        settings.DeleteAll();

        Assert.Equal(before, new DeviceIdentifier(new StoredSettings(_folder.Path)).Value);
    }

    [Fact]
    public void An_identifier_that_could_not_be_saved_is_still_given_and_saved_with_the_next_flush()
    {
        var log = new List<string>();
        // Only the first rename fails, so the identifier's own save is lost and the later Save
        // goes through.
        var settings = new StoredSettings(_folder.Path, log.Add, new FaultyFileSystem(FaultPoint.RenameFailsOnce));
        var identifier = new DeviceIdentifier(settings, log.Add);

        var value = identifier.Value;

        Assert.Equal(value, identifier.Value);
        // The settings and the identifier share this log. One line after two reads means the
        // failure is reported once, not at each read.
        Assert.Single(log);
        settings.Save();
        Assert.Equal(value, new DeviceIdentifier(new StoredSettings(_folder.Path)).Value);
    }
}
