namespace Tumbli.Engine.Core;

/// <summary>
/// Static log facade for code that has no host at hand: forwards to the log of
/// <see cref="EngineHost.Current"/>, or to the console when no host is current.
/// </summary>
public static class Log
{
    public static void Info(string message) => To(static (log, m) => log.Info(m), LogLevel.Info, message);

    public static void Warning(string message) => To(static (log, m) => log.Warning(m), LogLevel.Warning, message);

    public static void Error(string message) => To(static (log, m) => log.Error(m), LogLevel.Error, message);

    public static void Exception(Exception exception) =>
        To(static (log, e) => log.Exception(e), LogLevel.Exception, exception);

    public static void Unhandled(Exception exception) =>
        To(static (log, e) => log.Unhandled(e), LogLevel.Unhandled, exception);

    private static void To<T>(Action<EngineLog, T> write, LogLevel level, T what)
        where T : notnull
    {
        if (EngineHost.Current is { } host)
        {
            write(host.Log, what);
        }
        else
        {
            EngineLog.WriteConsole(level, what.ToString()!);
        }
    }
}
