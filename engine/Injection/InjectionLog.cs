namespace Tumbli.Engine.Injection;

/// <summary>Where the container reports faults that must not stop the other services.</summary>
internal static class InjectionLog
{
    public static void Warning(string message) => Console.Error.WriteLine(message);

    public static void Exception(Exception exception) => Console.Error.WriteLine(exception);
}
