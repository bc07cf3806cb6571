namespace Tumbli.Engine.Injection;

/// <summary>
/// A fault in how the container is set up or used: a missing or ambiguous binding, a cycle of
/// constructor dependencies, a misuse of a factory, pool or signal. The message names the type,
/// its identifier and who asked for it.
/// </summary>
public sealed class InjectionException : Exception
{
    public InjectionException(string message)
        : base(message)
    {
    }

    public InjectionException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
