using System.Reflection;
using Galvor.Core.Asyncs;

namespace Tumbli.Game.Tests.Support;

/// <summary>
/// A stand-in for a wide interface of which a test uses a few members: every call is kept by
/// member name; an awaited member completes at once, any other gives its default.
/// </summary>
public class CallRecorder : DispatchProxy
{
    public List<string> Calls { get; } = [];

    public static (T Proxy, List<string> Calls) Create<T>()
        where T : class
    {
        var proxy = Create<T, CallRecorder>();
        return (proxy, ((CallRecorder)(object)proxy).Calls);
    }

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        ArgumentNullException.ThrowIfNull(targetMethod);
        Calls.Add(targetMethod.Name);
        if (targetMethod.ReturnType != typeof(Promise))
        {
            return targetMethod.ReturnType != typeof(void) && targetMethod.ReturnType.IsValueType ? Activator.CreateInstance(targetMethod.ReturnType) : null;
        }

        var done = new Promise();
        done.SetResult();
        return done;
    }
}
