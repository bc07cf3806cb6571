namespace Tumbli.TestKit.Support;

/// <summary>
/// Folders this process cannot write into, for root too (the tests run as root, where permission
/// bits deny nothing). <see cref="Refusing"/> exists and refuses every new entry: on Linux a folder
/// of sysfs, which refuses them to everyone, so the write fails for want of permission
/// (<see cref="UnauthorizedAccessException"/>) exactly as in a read-only data folder; elsewhere a
/// temporary folder without write permission. <see cref="UnderAFile"/> is a path whose parent is a
/// file, so it can never be made (an <see cref="IOException"/>).
/// </summary>
public sealed class UnwritableFolder : IDisposable
{
    private readonly string _scratch = Path.Combine(Path.GetTempPath(), "tumbli-tests", "unwritable-" + Guid.NewGuid().ToString("N"));

    public UnwritableFolder()
    {
        Directory.CreateDirectory(_scratch);
        var file = Path.Combine(_scratch, "a-file");
        File.WriteAllText(file, "not a folder");
        UnderAFile = Path.Combine(file, "data");
        if (OperatingSystem.IsLinux() && Directory.Exists("/sys/kernel"))
        {
            Refusing = "/sys/kernel";
        }
        else
        {
            Refusing = Path.Combine(_scratch, "read-only");
            Directory.CreateDirectory(Refusing);
            if (!OperatingSystem.IsWindows())
            {
                File.SetUnixFileMode(Refusing, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            }
        }

        // A fixture that lets the write through would pass every test here for the wrong reason.
        if (CanWrite(Refusing))
        {
            throw new InvalidOperationException($"\"{Refusing}\" took a file; this machine offers no folder this process cannot write.");
        }
    }

    /// <summary>An existing folder that refuses new files and folders.</summary>
    public string Refusing { get; }

    /// <summary>A folder path under a file.</summary>
    public string UnderAFile { get; }

    /// <summary>The two kinds by name, for tables of cases.</summary>
    public string this[string kind] => kind switch
    {
        nameof(Refusing) => Refusing,
        nameof(UnderAFile) => UnderAFile,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };

    public void Dispose()
    {
        try
        {
            if (!OperatingSystem.IsWindows() && Directory.Exists(Path.Combine(_scratch, "read-only")))
            {
                File.SetUnixFileMode(Path.Combine(_scratch, "read-only"), UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            }

            Directory.Delete(_scratch, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder must not fail the test that made it.
        }
    }

    private static bool CanWrite(string folder)
    {
        var probe = Path.Combine(folder, "probe-" + Guid.NewGuid().ToString("N"));
        try
        {
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
