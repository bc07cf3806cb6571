using Galvor.Storage.Json;
using Tumbli.Engine.Core;

namespace Galvor.Storage.UserFiles;

/// <summary>One stored record in a support dump: its name and its stored text, still enciphered.</summary>
[Serializable]
public sealed class DumpFile
{
    public string key = string.Empty;
    public string value = string.Empty;

    /// <summary>
    /// A new record read from the value deciphered with the given key; a value that does not decipher
    /// or is not the record's JSON gives a fresh record (logged).
    /// </summary>
    public T Decode<T>(string decryptKey)
        where T : new()
    {
        ArgumentNullException.ThrowIfNull(decryptKey);
        var json = CryptHelper.Decrypt(value, CryptHelper.KeyBytes(decryptKey), key);
        var record = new T();
        if (json.Length == 0)
        {
            return record;
        }

        try
        {
            object boxed = record;
            RecordJson.FromJsonOverwrite(json, boxed);
            return (T)boxed;
        }
        catch (System.Text.Json.JsonException e)
        {
            Log.Exception(e);
            return new T();
        }
    }
}
