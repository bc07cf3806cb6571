namespace Tumbli.Engine.Core;

/// <summary>
/// Static log facade for code that has no host at hand: forwards to the log of
/// <see cref="EngineHost.Current"/>, or to the console when no host is current.
/// </summary>
public static class Log
{
    public static void Info(string message)
    {
        if (EngineHost.Current is { } host)
        {
            host.Log.Info(message);
        }
        else
        {
            EngineLog.WriteConsole(LogLevel.Info, message);
        }
    }

    public static void Warning(string message)
    {
        if (EngineHost.Current is { } host)
        {
            host.Log.Warning(message);
        }
        else
        {
            EngineLog.WriteConsole(LogLevel.Warning, message);
        }
    }

    public static void Error(string message)
    {
        if (EngineHost.Current is { } host)
        {
            host.Log.Error(message);
        }
        else
        {
            EngineLog.WriteConsole(LogLevel.Error, message);
        }
    }

    public static void Exception(Exception exception)
    {
        if (EngineHost.Current is { } host)
        {
            host.Log.Exception(exception);
        }
        else
        {
            EngineLog.WriteConsole(LogLevel.Exception, exception.ToString());
        }
    }

    public static void Unhandled(Exception exception)
    {
        if (EngineHost.Current is { } host)
        {
            host.Log.Unhandled(exception);
        }
        else
        {
            EngineLog.WriteConsole(LogLevel.Unhandled, exception.ToString());
        }
    }
}
