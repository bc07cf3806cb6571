namespace Galvor.Storage;

/// <summary>
/// Names as keys of the engine's stored settings; every write and delete is flushed to disk before
/// the call returns.
/// </summary>
public sealed class PrefsStorage : IStorage
{
    public bool Exists(string file) => StoragePlatform.StoredSettings.HasKey(file);

    public void Delete(string file)
    {
        var settings = StoragePlatform.StoredSettings;
        settings.DeleteKey(file);
        settings.Save();
    }

    public void Write(string file, string value)
    {
        var settings = StoragePlatform.StoredSettings;
        settings.SetString(file, value);
        settings.Save();
    }

    public string Read(string file) => StoragePlatform.StoredSettings.GetString(file);
}
