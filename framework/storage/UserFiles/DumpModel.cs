using System.Text.Json;
using Galvor.Storage.Json;
using Tumbli.Engine.Core;

namespace Galvor.Storage.UserFiles;

/// <summary>
/// Every stored record of a device in one text: the key the values are enciphered with and one entry
/// per record, the whole enciphered with the dump key.
/// </summary>
[Serializable]
public sealed class DumpModel
{
    public string key = string.Empty;
    public DumpFile[] files = [];
    public DumpFile[] prefs = [];
    public BinaryDumpFile[] binaryFiles = [];

    /// <summary>The first entry of that exact name, or none.</summary>
    public DumpFile? this[string fileKey] => Array.Find(files, f => f is not null && f.key == fileKey);

    public string ToEncryptedString() => CryptHelper.Encrypt(RecordJson.ToJson(this), CryptHelper.KeyBytes(CryptHelper.stdKey));

    /// <summary>The dump in a text; an empty dump when the text does not decipher or does not read (logged once).</summary>
    public static DumpModel FromEncryptedString(string encryptedJson)
    {
        var model = new DumpModel();
        var json = CryptHelper.Decrypt(encryptedJson, CryptHelper.KeyBytes(CryptHelper.stdKey), "support dump");
        if (json.Length == 0)
        {
            return model;
        }

        try
        {
            RecordJson.FromJsonOverwrite(json, model);
        }
        catch (JsonException e)
        {
            Log.Exception(e);
        }

        return model;
    }
}
