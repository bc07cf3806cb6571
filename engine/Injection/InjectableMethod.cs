/*
 * Calls an [Inject] method by reflection, with values in the order of Parameters.
 */
using System.Reflection;

namespace Tumbli.Engine.Injection;

/// <summary>An [Inject] method and its parameters.</summary>
internal sealed record InjectableMethod(MethodInfo Method, InjectionPoint[] Parameters)
{
    /// <summary>
    /// An exception thrown by the method reaches the caller as itself, not inside a
    /// TargetInvocationException.
    /// </summary>
    public void Invoke(object target, object?[] values) =>
        Method.Invoke(target, BindingFlags.DoNotWrapExceptions, binder: null, values, culture: null);
}
