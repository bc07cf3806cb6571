using System.Text;

namespace Galvor.Storage;

/// <summary>
/// One text file per name in a folder. The folder is asked from its source on every operation, so a
/// folder that changes (or is removed and made again) is followed.
/// </summary>
/// <remarks>
/// A name is a plain file name: names reach this class from restored support dumps, and a name with
/// a folder part could otherwise read or write outside the folder. A write goes to a temporary file
/// that then replaces the old one, so a crash leaves the old text or the new one, never half a record.
/// </remarks>
public sealed class FileStorage : IStorage
{
    private const string TemporarySuffix = ".tmp";

    private static readonly UTF8Encoding s_utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly IFolderSource _folderSource;

    public FileStorage(IFolderSource folderSource)
    {
        ArgumentNullException.ThrowIfNull(folderSource);
        _folderSource = folderSource;
    }

    public bool Exists(string file) => File.Exists(PathOf(file));

    public void Delete(string file)
    {
        var path = PathOf(file);
        if (File.Exists(path))
        {
            File.Delete(path);
        }
    }

    public void Write(string file, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        var path = PathOf(file);
        var temporary = path + TemporarySuffix;
        try
        {
            File.WriteAllText(temporary, value, s_utf8);
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            File.Delete(temporary);
            throw;
        }
    }

    public string Read(string file)
    {
        var path = PathOf(file);
        return File.Exists(path) ? File.ReadAllText(path, s_utf8) : string.Empty;
    }

    private string PathOf(string file)
    {
        CheckName(file);
        return Path.Combine(_folderSource.GetPath(), file);
    }

    /// <exception cref="ArgumentException">The name is empty or not a plain file name.</exception>
    internal static void CheckName(string file)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(file);
        if (file is "." or ".." || file.IndexOfAny(['/', '\\']) >= 0 || file.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0
            || Path.IsPathRooted(file))
        {
            throw new ArgumentException($"\"{file}\" is not a plain file name.", nameof(file));
        }
    }
}
