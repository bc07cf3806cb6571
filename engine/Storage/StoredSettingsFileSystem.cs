using System.Runtime.InteropServices;

namespace Tumbli.Engine.Storage;

/// <summary>The real file system.</summary>
internal sealed partial class StoredSettingsFileSystem : IStoredSettingsFileSystem
{
    public static readonly StoredSettingsFileSystem Instance = new();

    public bool Exists(string path) => File.Exists(path);

    public bool FolderExists(string path) => Directory.Exists(path);

    public long Length(string path) => new FileInfo(path).Length;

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

    // A rename is an entry of the folder, and Unix file systems keep it in memory until the folder
    // itself is synced; .NET opens no folder as a stream, so this asks the C library directly.
    // Windows journals the rename with the file's metadata and offers no such call.
    public void SyncFolder(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var folder = Open(path, ReadOnly);
        if (folder < 0)
        {
            throw new IOException($"The folder \"{path}\" could not be opened to sync it: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");
        }

        try
        {
            if (FileSync(folder) != 0)
            {
                throw new IOException($"The folder \"{path}\" could not be synced: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");
            }
        }
        finally
        {
            _ = Close(folder);
        }
    }

    public void Move(string source, string destination) => File.Move(source, destination, overwrite: false);

    public void Delete(string path) => File.Delete(path);

    private const int ReadOnly = 0;

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int FileSync(int descriptor);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int Close(int descriptor);
}
