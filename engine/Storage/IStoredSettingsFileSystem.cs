namespace Tumbli.Engine.Storage;

/// <summary>
/// The few file operations the stored settings make, behind a seam so that tests can stop the
/// write path at any step as a crash would.
/// </summary>
internal interface IStoredSettingsFileSystem
{
    bool Exists(string path);

    byte[] ReadAll(string path);

    void CreateFolder(string path);

    /// <summary>Creates or truncates the file, writes the bytes and waits until they are on the device.</summary>
    void WriteDurably(string path, byte[] content);

    /// <summary>Renames <paramref name="source"/> over <paramref name="destination"/> in one atomic step.</summary>
    void Replace(string source, string destination);

    /// <summary>Renames without overwriting; fails when the destination exists.</summary>
    void Move(string source, string destination);

    void Delete(string path);
}
