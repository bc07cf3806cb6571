namespace Tumbli.Engine.Core;

/// <summary>One message of the engine log; <see cref="Frame"/> is the frame count when it was logged.</summary>
public sealed record LogEntry(LogLevel Level, string Message, Exception? Exception, int Frame);
