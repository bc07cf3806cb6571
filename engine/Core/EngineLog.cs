namespace Tumbli.Engine.Core;

/// <summary>
/// The host's log. Keeps the latest entries (bounded) so tests can read what was reported, raises
/// <see cref="MessageLogged"/> for each message and echoes to the console when asked. Safe to call
/// from any thread; the event is raised on the thread that logged.
/// </summary>
public sealed class EngineLog
{
    private readonly List<LogEntry> _entries = [];
    private readonly Lock _lock = new();
    private readonly Func<int> _frame;
    private int _maxEntries = 1000;

    public EngineLog()
        : this(static () => 0)
    {
    }

    internal EngineLog(Func<int> frame)
    {
        _frame = frame;
    }

    /// <summary>Raised for every message, after it was stored.</summary>
    public event Action<LogEntry>? MessageLogged;

    /// <summary>Info to stdout, everything else to stderr.</summary>
    public bool WriteToConsole { get; set; }

    /// <summary>How many entries are kept; the oldest go first.</summary>
    public int MaxEntries
    {
        get => _maxEntries;
        set => _maxEntries = Math.Max(1, value);
    }

    /// <summary>A copy of the kept entries, oldest first.</summary>
    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (_lock)
            {
                return [.. _entries];
            }
        }
    }

    public void Clear()
    {
        lock (_lock)
        {
            _entries.Clear();
        }
    }

    /// <summary>Whether any kept entry has the level (or, for <see cref="LogLevel.Error"/>, is an error of any kind).</summary>
    public bool HasErrors
    {
        get
        {
            lock (_lock)
            {
                for (var i = 0; i < _entries.Count; i++)
                {
                    if (_entries[i].Level >= LogLevel.Error)
                    {
                        return true;
                    }
                }

                return false;
            }
        }
    }

    public void Info(string message) => Write(LogLevel.Info, message, null);

    public void Warning(string message) => Write(LogLevel.Warning, message, null);

    public void Error(string message) => Write(LogLevel.Error, message, null);

    public void Exception(Exception exception) => Exception(exception, null);

    /// <summary>Reports a caught exception; <paramref name="context"/> names where it came from (an object, a hook).</summary>
    public void Exception(Exception exception, string? context)
    {
        ArgumentNullException.ThrowIfNull(exception);
        Write(LogLevel.Exception, Describe(exception, context), exception);
    }

    /// <summary>Reports an exception that ended fire-and-forget work.</summary>
    public void Unhandled(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        Write(LogLevel.Unhandled, Describe(exception, "unhandled"), exception);
    }

    private static string Describe(Exception exception, string? context) =>
        context is null
            ? $"{exception.GetType().Name}: {exception.Message}"
            : $"{context}: {exception.GetType().Name}: {exception.Message}";

    private void Write(LogLevel level, string message, Exception? exception)
    {
        var entry = new LogEntry(level, message, exception, _frame());
        lock (_lock)
        {
            _entries.Add(entry);
            if (_entries.Count > _maxEntries)
            {
                // Drop a quarter at once so a full log does not shift the whole list on every message.
                _entries.RemoveRange(0, Math.Max(1, Math.Min(_entries.Count - _maxEntries + (_maxEntries / 4), _entries.Count)));
            }
        }

        if (WriteToConsole)
        {
            WriteConsole(level, exception is null ? message : $"{message}\n{exception}");
        }

        MessageLogged?.Invoke(entry);
    }

    internal static void WriteConsole(LogLevel level, string text)
    {
        var writer = level == LogLevel.Info ? Console.Out : Console.Error;
        writer.WriteLine($"[{level}] {text}");
    }
}
