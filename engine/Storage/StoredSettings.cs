namespace Tumbli.Engine.Storage;

/// <summary>
/// The stored settings kept in one file of the data folder. Each change rewrites the whole file
/// atomically: the new content goes to a temporary file in the same folder, is synced to the
/// device, and is then renamed over the old file, so a crash at any moment leaves either the old
/// file or the new one; the folder is synced after the rename, so a power cut cannot undo it.
/// The store is small (a few records), so rewriting it whole is cheap.
/// </summary>
/// <remarks>
/// A file that cannot be read or parsed, or one far too large to be the store's (over
/// <see cref="MaxFileLength"/>, refused before it is read), is logged, renamed aside to
/// "<c>stored-settings.json.corrupt-N</c>" so that nothing in it is lost, and the store starts
/// empty. In a file that reads, an entry that does not (a value that is not a text) costs only that
/// entry: it is logged, the file as it was is copied aside the same way, and every other entry
/// reads. Only when even the rename (or the copy) fails does loading throw, rather than overwrite
/// the file later. A temporary file left by a crash is an unfinished write and is removed.
/// A folder where the file belongs is logged and left alone: the store starts empty and every
/// write fails until it is gone. A write that fails leaves no temporary file behind. A write refused for want of permission is an <see cref="IOException"/>,
/// as every other failed flush.
/// Meant for the main thread; a lock keeps a stray call from another thread from tearing state.
/// </remarks>
public sealed class StoredSettings : IStoredSettings
{
    public const string FileName = "stored-settings.json";
    internal const string TemporarySuffix = ".tmp";
    internal const string CorruptSuffix = ".corrupt-";

    /// <summary>The largest file read: some thousand times what a child's records take.</summary>
    internal const long MaxFileLength = 16L * 1024 * 1024;

    private readonly IStoredSettingsFileSystem _fileSystem;
    private readonly Action<string> _log;
    private readonly string _folder;
    private readonly string _temporaryPath;
    private readonly Dictionary<string, string> _entries;
    private readonly Lock _lock = new();
    private bool _unsaved;

    /// <param name="folder">The data folder; created on the first write.</param>
    /// <param name="log">Where load and recovery errors go; standard error when not given.</param>
    /// <exception cref="IOException">A corrupt file could not be moved aside; the store refuses to start rather than overwrite it.</exception>
    public StoredSettings(string folder, Action<string>? log = null)
        : this(folder, log, StoredSettingsFileSystem.Instance)
    {
    }

    internal StoredSettings(string folder, Action<string>? log, IStoredSettingsFileSystem fileSystem)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        _fileSystem = fileSystem;
        _log = log ?? Console.Error.WriteLine;
        _folder = Path.GetFullPath(folder);
        FilePath = Path.Combine(_folder, FileName);
        _temporaryPath = FilePath + TemporarySuffix;
        _entries = Load();
    }

    /// <summary>The file the settings live in.</summary>
    public string FilePath { get; }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_lock)
        {
            return _entries.ContainsKey(key);
        }
    }

    public string GetString(string key) => GetString(key, "");

    public string GetString(string key, string defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_lock)
        {
            return _entries.TryGetValue(key, out var value) ? value : defaultValue;
        }
    }

    public void SetString(string key, string value)
    {
        StoredSettingsKeys.CheckText(key, nameof(key));
        StoredSettingsKeys.CheckText(value, nameof(value));
        lock (_lock)
        {
            if (_entries.TryGetValue(key, out var old) && old == value && !_unsaved)
            {
                return;
            }
            _entries[key] = value;
            _unsaved = true;
            Flush();
        }
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_lock)
        {
            if (_entries.Remove(key) || _unsaved)
            {
                _unsaved = true;
                Flush();
            }
        }
    }

    public void DeleteAll()
    {
        lock (_lock)
        {
            var removed = 0;
            foreach (var key in _entries.Keys.Where(k => !StoredSettingsKeys.IsReserved(k)).ToList())
            {
                _entries.Remove(key);
                removed++;
            }
            if (removed > 0 || _unsaved)
            {
                _unsaved = true;
                Flush();
            }
        }
    }

    public void Save()
    {
        lock (_lock)
        {
            if (_unsaved)
            {
                Flush();
            }
        }
    }

    /// <summary>
    /// The entries as they stand, in a store that keeps changes in memory only: for a run whose
    /// data folder can be read but not written.
    /// </summary>
    public InMemoryStoredSettings InMemoryCopy()
    {
        lock (_lock)
        {
            return new InMemoryStoredSettings(_entries);
        }
    }

    private void Flush()
    {
        var content = StoredSettingsFormat.Write(_entries);
        try
        {
            _fileSystem.CreateFolder(_folder);
            _fileSystem.WriteDurably(_temporaryPath, content);
            _fileSystem.Replace(_temporaryPath, FilePath);
        }
        catch (IOException)
        {
            // A write that failed is not an unfinished one to be found at the next start: nothing of
            // it stays behind.
            DiscardFailedWrite();
            throw;
        }
        catch (UnauthorizedAccessException e)
        {
            // Callers handle the one failure the contract names; a refused write is no different
            // from a full disk to them.
            DiscardFailedWrite();
            throw new IOException($"Stored settings: \"{FilePath}\" cannot be written: {e.Message}", e);
        }

        _unsaved = false;
        SyncFolder();
    }

    // The rename is done and the data is on the device; only the folder's entry may still be in
    // the cache. Failing to sync it loses nothing that a crash before the rename would not.
    private void SyncFolder()
    {
        try
        {
            _fileSystem.SyncFolder(_folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log($"Stored settings: the folder \"{_folder}\" could not be synced after a write: {e.Message}");
        }
    }

    private Dictionary<string, string> Load()
    {
        DiscardUnfinishedWrite();
        if (!_fileSystem.Exists(FilePath))
        {
            if (_fileSystem.FolderExists(FilePath))
            {
                _log($"Stored settings: \"{FilePath}\" is a folder, not a file. It is left as it is, the settings start empty, and no change can be stored until it is moved away.");
            }

            return new Dictionary<string, string>(StringComparer.Ordinal);
        }

        string? reason = null;
        byte[] content = [];
        var entries = new Dictionary<string, string>(StringComparer.Ordinal);
        var setAside = new List<string>();
        try
        {
            var length = _fileSystem.Length(FilePath);
            if (length > MaxFileLength)
            {
                // Read whole, such a file would take its size and more in memory before a single
                // entry could be looked at; no store of a few records grows anywhere near it.
                reason = $"{length / (1024 * 1024)} MB, over the limit of {MaxFileLength / (1024 * 1024)} MB that no real store comes near, so it is not read";
            }
            else
            {
                content = _fileSystem.ReadAll(FilePath);
                entries = StoredSettingsFormat.Read(content, setAside);
            }
        }
        catch (FormatException e)
        {
            reason = e.Message;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = $"cannot be read: {e.Message}";
        }

        if (reason is null)
        {
            if (setAside.Count > 0)
            {
                SetEntriesAside(content, entries, setAside);
            }
            return entries;
        }

        string aside;
        try
        {
            aside = MoveAside();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Starting empty now would overwrite the file at the first write.
            throw new IOException($"Stored settings: the file \"{FilePath}\" is unusable ({reason}) and could not be moved aside: {e.Message}", e);
        }
        _log($"Stored settings: the file \"{FilePath}\" is unusable ({reason}). It was kept as \"{aside}\" and the settings start empty.");
        return new Dictionary<string, string>(StringComparer.Ordinal);
    }

    /// <summary>
    /// Entries that do not read cost only themselves: the file as it was is copied aside first, so
    /// their values are kept, and then the file is written again without them, so that the next start
    /// does not set them aside once more. Should that write fail, the next change writes it.
    /// </summary>
    /// <exception cref="IOException">The copy could not be made; the store refuses to start rather than lose the entries at the first write.</exception>
    private void SetEntriesAside(byte[] content, Dictionary<string, string> entries, List<string> setAside)
    {
        var what = setAside.Count == 1 ? $"the entry {setAside[0]}" : $"the entries {string.Join(", ", setAside)}";
        string aside;
        try
        {
            aside = NextAsidePath();
            _fileSystem.WriteDurably(aside, content);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"Stored settings: in the file \"{FilePath}\" {what} could not be read, and the file could not be copied aside: {e.Message}", e);
        }

        _log($"Stored settings: in the file \"{FilePath}\" {what} could not be read and {(setAside.Count == 1 ? "is" : "are")} left out; the file as it was is kept as \"{aside}\", and every other entry reads as stored.");
        try
        {
            _fileSystem.WriteDurably(_temporaryPath, StoredSettingsFormat.Write(entries));
            _fileSystem.Replace(_temporaryPath, FilePath);
            SyncFolder();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DiscardFailedWrite();
            _unsaved = true;
        }
    }

    private void DiscardFailedWrite()
    {
        try
        {
            if (_fileSystem.Exists(_temporaryPath))
            {
                _fileSystem.Delete(_temporaryPath);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next start removes it; the write's own failure is what the caller hears about.
        }
    }

    private void DiscardUnfinishedWrite()
    {
        if (!_fileSystem.Exists(_temporaryPath))
        {
            return;
        }
        try
        {
            _fileSystem.Delete(_temporaryPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Harmless: the next write truncates it anyway.
            _log($"Stored settings: could not remove the unfinished write \"{_temporaryPath}\": {e.Message}");
        }
    }

    private string MoveAside()
    {
        var aside = NextAsidePath();
        _fileSystem.Move(FilePath, aside);
        return aside;
    }

    private string NextAsidePath()
    {
        for (var n = 1; ; n++)
        {
            var aside = FilePath + CorruptSuffix + n;
            if (!_fileSystem.Exists(aside))
            {
                return aside;
            }
        }
    }
}
