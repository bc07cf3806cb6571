namespace Tumbli.Engine.Storage;

/// <summary>
/// The few file operations the stored settings make, behind a seam so that tests can stop the
/// write path at any step as a crash would.
/// </summary>
internal interface IStoredSettingsFileSystem
{
    /// <summary>Whether a file is at the path.</summary>
    bool Exists(string path);

    /// <summary>Whether a folder is at the path.</summary>
    bool FolderExists(string path);

    /// <summary>The file's size in bytes.</summary>
    long Length(string path);

    byte[] ReadAll(string path);

    void CreateFolder(string path);

    /// <summary>Creates or truncates the file, writes the bytes and waits until they are on the device.</summary>
    void WriteDurably(string path, byte[] content);

    /// <summary>Renames <paramref name="source"/> over <paramref name="destination"/> in one atomic step.</summary>
    void Replace(string source, string destination);

    /// <summary>Waits until the folder's entries (a rename in it) are on the device, where the system lets a program ask.</summary>
    void SyncFolder(string path);

    /// <summary>Renames without overwriting; fails when the destination exists.</summary>
    void Move(string source, string destination);

    void Delete(string path);
}
