namespace Tumbli.Engine.Storage;

/// <summary>The real file system.</summary>
internal sealed class StoredSettingsFileSystem : IStoredSettingsFileSystem
{
    public static readonly StoredSettingsFileSystem Instance = new();

    public bool Exists(string path) => File.Exists(path);

    public byte[] ReadAll(string path) => File.ReadAllBytes(path);

    public void CreateFolder(string path) => Directory.CreateDirectory(path);

    public void WriteDurably(string path, byte[] content)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(content);
        // Without this the rename can reach the disk before the data does, and a power cut
        // would leave a complete-looking file of zeros.
        stream.Flush(flushToDisk: true);
    }

    // Same folder, so this is a rename(2) on Unix and MoveFileEx with replace on Windows: the
    // target is either the old file or the new one, never a mixture.
    public void Replace(string source, string destination) => File.Move(source, destination, overwrite: true);

    public void Move(string source, string destination) => File.Move(source, destination, overwrite: false);

    public void Delete(string path) => File.Delete(path);
}
