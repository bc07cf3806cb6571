using Tumbli.Engine.Core;

namespace Tumbli.Engine.Injection;

/// <summary>Where the container reports faults that must not stop the other services: the current host's log.</summary>
internal static class InjectionLog
{
    public static void Warning(string message) => Log.Warning(message);

    /// <summary>An exception thrown by a service's contract method, named like "Speaker.Tick".</summary>
    public static void Exception(Exception exception, object service, string method)
    {
        var context = $"{TypeNames.Of(service.GetType())}.{method}";
        if (EngineHost.Current is { IsDisposed: false } host)
        {
            host.Log.Exception(exception, context);
        }
        else
        {
            Log.Error($"{context}: {exception}");
        }
    }
}
