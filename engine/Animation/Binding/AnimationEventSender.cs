/*
 * Delivers an animation event to an object's components by reflection. Send walks the components,
 * asks FindMethod for a matching method of each one's type, builds the argument with ArgumentFor
 * and invokes it. Lookups are kept in a static concurrent dictionary shared by all callers, so a
 * type is searched for a given name only once its result is missing there.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Tumbli.Engine.Core;

namespace Tumbli.Engine.Animation.Binding;

/// <summary>Calls an animation event's method on the components of one object.</summary>
internal static class AnimationEventSender
{
    private const BindingFlags InstanceMethods = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// A null value is kept too, so a type without the method is not searched again at every event.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> s_methods = new();

    /// <summary>
    /// Calls the event on every component of <paramref name="sceneObject"/> that has its method; false
    /// when none has. A component on its way out is not called, but it still counts as the receiver:
    /// the event was meant for it, so its absence is no authoring fault to report.
    /// </summary>
    public static bool Send(SceneObject sceneObject, AnimationEvent animationEvent)
    {
        var received = false;
        // ComponentCount is read again on each pass because an invoked method may itself add or
        // remove components.
        for (var i = 0; i < sceneObject.ComponentCount; i++)
        {
            var component = sceneObject.GetComponentAt(i);
            var method = s_methods.GetOrAdd((component.GetType(), animationEvent.FunctionName), static key => FindMethod(key.Item1, key.Item2));
            if (method is null)
            {
                continue;
            }

            received = true;
            if (component.IsDestroying || component.IsDestroyed)
            {
                continue;
            }

            var parameters = method.GetParameters();
            object?[]? arguments = parameters.Length == 0 ? null : [ArgumentFor(parameters[0].ParameterType, animationEvent)];
            try
            {
                // Invoke wraps what the method throws in TargetInvocationException; the inner
                // exception is logged and the loop goes on, so one failing component does not keep
                // the event from the rest.
                method.Invoke(component, arguments);
            }
            catch (TargetInvocationException e) when (e.InnerException is not null)
            {
                sceneObject.Host.Log.Exception(e.InnerException, $"animation event '{animationEvent.FunctionName}' on '{sceneObject.Name}'");
            }
        }

        return received;
    }

    /// <summary>
    /// Walks from the concrete type up to, but not including, Component. DeclaredOnly at each level
    /// is what brings in private methods of base classes, which reflection does not return for a
    /// derived type. A one-argument match returns at once, while a parameterless one is only
    /// remembered, so a base class's Hit(int) wins over a derived class's Hit().
    /// </summary>
    private static MethodInfo? FindMethod(Type type, string name)
    {
        MethodInfo? withoutArgument = null;
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var method in t.GetMethods(InstanceMethods | BindingFlags.DeclaredOnly))
            {
                if (method.Name != name || method.IsGenericMethodDefinition)
                {
                    continue;
                }

                var parameters = method.GetParameters();
                if (parameters.Length == 1 && IsSupported(parameters[0].ParameterType))
                {
                    return method;
                }

                if (parameters.Length == 0)
                {
                    withoutArgument ??= method;
                }
            }
        }

        return withoutArgument;
    }

    private static bool IsSupported(Type type) =>
        type == typeof(float) || type == typeof(int) || type == typeof(string) || type == typeof(bool)
        || type == typeof(object) || type == typeof(AnimationEvent);

    /// <summary>
    /// Must cover the types IsSupported accepts; object is the one that falls through to the last
    /// branch. A bool comes from the int parameter: 0 gives false, 3 gives true.
    /// </summary>
    private static object? ArgumentFor(Type type, AnimationEvent e) =>
        type == typeof(float) ? e.FloatParameter
        : type == typeof(int) ? e.IntParameter
        : type == typeof(string) ? e.StringParameter
        : type == typeof(bool) ? e.IntParameter != 0
        : type == typeof(AnimationEvent) ? e
        : e.ObjectParameter;
}
