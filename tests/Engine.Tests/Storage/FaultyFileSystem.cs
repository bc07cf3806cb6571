using Tumbli.Engine.Storage;

namespace Tumbli.Engine.Tests.Storage;

/// <summary>Where a simulated failure strikes on the write path.</summary>
public enum FaultPoint
{
    None,
    /// <summary>Half of the temporary file is written, then the process dies.</summary>
    MidTemporaryWrite,
    /// <summary>The temporary file is complete and synced, then the process dies before the rename.</summary>
    BeforeRename,
    /// <summary>The rename fails once with an I/O error (a locked file); the process goes on.</summary>
    RenameFailsOnce,
    /// <summary>Moving a bad file aside, or copying one aside, fails.</summary>
    MoveAside,
    /// <summary>Syncing the folder after a rename fails (a file system that refuses it).</summary>
    SyncFails,
}

/// <summary>
/// The real file system with one failure injected. After a simulated crash every further call
/// fails too, as nothing more can happen in a dead process.
/// </summary>
internal sealed class FaultyFileSystem(FaultPoint fault) : IStoredSettingsFileSystem
{
    private readonly IStoredSettingsFileSystem _real = StoredSettingsFileSystem.Instance;
    private FaultPoint _fault = fault;
    private bool _crashed;

    /// <summary>The renames and folder syncs that happened, in order.</summary>
    public List<string> Calls { get; } = [];

    /// <summary>The files read whole, by name.</summary>
    public List<string> Reads { get; } = [];

    public bool Exists(string path) => Alive(() => _real.Exists(path));

    public bool FolderExists(string path) => Alive(() => _real.FolderExists(path));

    public long Length(string path) => Alive(() => _real.Length(path));

    public byte[] ReadAll(string path) => Alive(() =>
    {
        Reads.Add(System.IO.Path.GetFileName(path));
        return _real.ReadAll(path);
    });

    public void CreateFolder(string path) => Alive(() => _real.CreateFolder(path));

    public void WriteDurably(string path, byte[] content) => Alive(() =>
    {
        if (_fault == FaultPoint.MoveAside && path.Contains(".corrupt-", StringComparison.Ordinal))
        {
            throw new IOException("Access denied.");
        }
        if (_fault == FaultPoint.MidTemporaryWrite)
        {
            _real.WriteDurably(path, content[..(content.Length / 2)]);
            Crash();
        }
        _real.WriteDurably(path, content);
    });

    public void Replace(string source, string destination) => Alive(() =>
    {
        if (_fault == FaultPoint.BeforeRename)
        {
            Crash();
        }
        if (_fault == FaultPoint.RenameFailsOnce)
        {
            _fault = FaultPoint.None;
            throw new IOException("The file is in use.");
        }
        _real.Replace(source, destination);
        Calls.Add("rename " + System.IO.Path.GetFileName(destination));
    });

    public void SyncFolder(string path) => Alive(() =>
    {
        if (_fault == FaultPoint.SyncFails)
        {
            throw new IOException("Invalid argument.");
        }
        _real.SyncFolder(path);
        Calls.Add("sync " + System.IO.Path.GetFileName(path));
    });

    public void Move(string source, string destination) => Alive(() =>
    {
        if (_fault == FaultPoint.MoveAside)
        {
            throw new IOException("Access denied.");
        }
        _real.Move(source, destination);
    });

    public void Delete(string path) => Alive(() => _real.Delete(path));

    private void Crash()
    {
        _crashed = true;
        throw new SimulatedCrashException();
    }

    private T Alive<T>(Func<T> action) => _crashed ? throw new SimulatedCrashException() : action();

    private void Alive(Action action) => Alive(() =>
    {
        action();
        return 0;
    });
}

public sealed class SimulatedCrashException : Exception
{
    public SimulatedCrashException()
        : base("simulated crash")
    {
    }
}
