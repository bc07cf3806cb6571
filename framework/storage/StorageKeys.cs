using System.Text.Json;

namespace Galvor.Storage;

/// <summary>
/// The keys of the stored records, from the build settings shipped with the app: the local-save key
/// (every record), the dump key (support dumps) and the fixed piece of the legacy key that earlier
/// versions derived from the device. Stored files depend on these exact values.
/// </summary>
public sealed class StorageKeys
{
    public const int KeyLength = 8;
    public const int LegacyPieceLength = 4;

    public StorageKeys(string localSaveKey, string dumpKey, string legacyKeyPiece)
    {
        LocalSaveKey = Check(localSaveKey, KeyLength, nameof(localSaveKey));
        DumpKey = Check(dumpKey, KeyLength, nameof(dumpKey));
        LegacyKeyPiece = Check(legacyKeyPiece, LegacyPieceLength, nameof(legacyKeyPiece));
    }

    public string LocalSaveKey { get; }

    public string DumpKey { get; }

    public string LegacyKeyPiece { get; }

    /// <summary>Reads the "storage" section of the build settings file.</summary>
    /// <exception cref="InvalidOperationException">The file is missing, is not JSON, or lacks a key; the message says which.</exception>
    public static StorageKeys Load(string buildSettingsPath)
    {
        ArgumentNullException.ThrowIfNull(buildSettingsPath);
        if (!File.Exists(buildSettingsPath))
        {
            throw new InvalidOperationException(
                $"The build settings file \"{buildSettingsPath}\" is missing. It carries the keys of the stored records and ships with the app (content/config/build-settings.json).");
        }

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(buildSettingsPath));
            if (document.RootElement.ValueKind != JsonValueKind.Object
                || !document.RootElement.TryGetProperty("storage", out var storage) || storage.ValueKind != JsonValueKind.Object)
            {
                throw new InvalidOperationException($"The build settings file \"{buildSettingsPath}\" has no \"storage\" section.");
            }

            string Member(string name) =>
                storage.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String
                    ? value.GetString()!
                    : throw new InvalidOperationException($"The build settings file \"{buildSettingsPath}\" lacks the text \"storage.{name}\".");

            return new StorageKeys(Member("localSaveKey"), Member("dumpKey"), Member("legacyKeyPiece"));
        }
        catch (JsonException e)
        {
            throw new InvalidOperationException($"The build settings file \"{buildSettingsPath}\" is not valid JSON: {e.Message}", e);
        }
        catch (ArgumentException e)
        {
            throw new InvalidOperationException($"The build settings file \"{buildSettingsPath}\" holds a key of the wrong form: {e.Message}", e);
        }
    }

    // The message names the setting, never its value.
    private static string Check(string value, int length, string name)
    {
        ArgumentNullException.ThrowIfNull(value, name);
        if (value.Length != length || !value.All(char.IsAscii))
        {
            throw new ArgumentException($"The setting {name} must be {length} ASCII characters.", name);
        }

        return value;
    }
}
