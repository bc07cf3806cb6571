namespace Tumbli.Engine.Core;

public enum LogLevel
{
    Info,
    Warning,
    Error,

    /// <summary>An exception that was caught and reported.</summary>
    Exception,

    /// <summary>An exception that ended fire-and-forget work nobody awaited.</summary>
    Unhandled,
}
