using System.Text.Json;
using Galvor.Storage.Json;

namespace Galvor.Storage;

/// <summary>The stored record format on the default back-end: the record's JSON, enciphered with the local-save key.</summary>
public static class GalvorStorageIOHelper
{
    public static void Save<T>(string fileName, T file)
    {
        ArgumentNullException.ThrowIfNull(file);
        GalvorStorage.defaultStorage.Write(fileName, CryptHelper.Encrypt(RecordJson.ToJson(file)));
    }

    /// <summary>
    /// Overwrites the existing record from the stored copy: members the stored JSON lacks keep their
    /// values, and an empty stored text changes nothing.
    /// </summary>
    /// <returns>Whether the name is stored.</returns>
    /// <exception cref="UnreadableRecordException">No key deciphers the stored text, or it is not this record's JSON; the record is unchanged.</exception>
    public static bool Load<T>(string fileName, T file)
    {
        ArgumentNullException.ThrowIfNull(file);
        var storage = GalvorStorage.defaultStorage;
        if (!storage.Exists(fileName))
        {
            return false;
        }

        if (!CryptHelper.TryDecrypt(storage.Read(fileName), RecordJson.IsJsonObject, out var json, out var error))
        {
            throw new UnreadableRecordException(fileName, "no key deciphers its text", error!);
        }

        if (json.Length > 0)
        {
            try
            {
                RecordJson.FromJsonOverwrite(json, file);
            }
            catch (JsonException e)
            {
                throw new UnreadableRecordException(fileName, "its text is not this record's JSON", e);
            }
        }

        return true;
    }

    /// <summary>A deep copy through the record's JSON.</summary>
    public static T Clone<T>(T file)
        where T : new()
    {
        ArgumentNullException.ThrowIfNull(file);
        return RecordJson.FromJson<T>(RecordJson.ToJson(file));
    }

    /// <summary>The stored text as it is (enciphered); the empty text when the name is missing.</summary>
    public static string LoadEncryptedText(string fileName)
    {
        var storage = GalvorStorage.defaultStorage;
        return storage.Exists(fileName) ? storage.Read(fileName) : string.Empty;
    }

    /// <summary>The stored text deciphered; the empty text when the name is missing.</summary>
    public static string LoadDecryptedText(string fileName)
    {
        var storage = GalvorStorage.defaultStorage;
        return storage.Exists(fileName) ? DecryptRecord(storage.Read(fileName), fileName) : string.Empty;
    }

    public static void ClearFile(string fileName) => GalvorStorage.defaultStorage.Delete(fileName);

    public static void Reset(string fileName) => GalvorStorage.defaultStorage.Delete(fileName);

    public static void Remove(string fileName) => GalvorStorage.defaultStorage.Delete(fileName);

    /// <summary>
    /// A stored record's JSON: the local-save key's text unless it is not a JSON object, in which case
    /// the legacy key's, so a padding that passes by chance does not hide a legacy record. A text
    /// that neither key deciphers is logged in one line naming <paramref name="record"/>.
    /// </summary>
    internal static string DecryptRecord(string cryptedString, string record) => CryptHelper.Decrypt(cryptedString, RecordJson.IsJsonObject, record);
}
