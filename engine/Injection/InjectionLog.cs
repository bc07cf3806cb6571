using Tumbli.Engine.Core;

namespace Tumbli.Engine.Injection;

/// <summary>Where the container reports faults that must not stop the other services: the current host's log.</summary>
internal static class InjectionLog
{
    public static void Warning(string message) => Log.Warning(message);

    public static void Exception(Exception exception) => Log.Exception(exception);
}
