/*
 * Turns one curve binding into a target object, a member accessor and a channel that `ClipApplier`
 * can write to on later frames without searching again. `Resolve` narrows in steps: the path to a
 * scene object, the type to a component, then the name to a member and channel, stopping at the
 * first step that fails. The active flag leaves after the path step, since it needs no component.
 * No state is kept, so a result reflects the hierarchy as it stood at the call.
 */
using Tumbli.Engine.Core;

namespace Tumbli.Engine.Animation.Binding;

/// <summary>Finds what a clip's curve drives below a root object.</summary>
internal static class CurveResolver
{
    /// <summary>
    /// The bound curve, or null with the reason in <paramref name="problem"/>. A target that is
    /// there but on its way out (the clip first played in the frame its object is destroyed) binds
    /// nothing and is no fault of the clip: null with no problem.
    /// </summary>
    public static BoundCurve? Resolve(SceneObject root, CurveBinding binding, out string? problem)
    {
        problem = null;
        var sceneObject = FindPath(root, binding.Path);
        if (sceneObject is null)
        {
            problem = $"no object at path '{binding.Path}'";
            return null;
        }

        if (binding.DrivesActiveFlag)
        {
            return new BoundCurve(binding.Curve, sceneObject, MemberAccessor.ActiveFlag, 0);
        }

        var component = FindComponent(sceneObject, binding.ComponentType!);
        if (component is null)
        {
            problem = IsGoing(sceneObject, binding.ComponentType!) ? null : $"no {binding.ComponentType!.Name} on '{PathText(binding.Path)}'";
            return null;
        }

        var memberName = binding.PropertyName;
        var channel = -1;
        // Splits at the last dot only when a known channel letter follows: "size.y" gives member
        // "size" and channel 1, while "size.q" stays whole and is looked up under that full name.
        var dot = memberName.LastIndexOf('.');
        if (dot > 0)
        {
            channel = MemberAccessor.ChannelOf(memberName[(dot + 1)..]);
            if (channel >= 0)
            {
                memberName = memberName[..dot];
            }
        }

        // Looks in the component's runtime type, so a binding to a base type can still drive a
        // member declared on the derived class.
        var accessor = MemberAccessor.Find(component.GetType(), memberName);
        if (accessor is null)
        {
            problem = $"{component.GetType().Name} has no animatable field or property '{memberName}'";
            return null;
        }

        // A scalar may go without a suffix or carry one for channel 0; a two-channel member
        // rejects ".z", as 2 >= 2.
        if (channel < 0)
        {
            if (accessor.Channels > 1)
            {
                problem = $"'{binding.PropertyName}' needs a channel suffix such as \".x\"";
                return null;
            }

            channel = 0;
        }
        else if (channel >= accessor.Channels)
        {
            problem = $"'{memberName}' has no channel '{binding.PropertyName[(dot + 1)..]}'";
            return null;
        }

        return new BoundCurve(binding.Curve, component, accessor, channel);
    }

    /// <summary>The object reached from <paramref name="root"/> by child names joined with "/"; "" is the root.</summary>
    public static SceneObject? FindPath(SceneObject root, string path)
    {
        if (path.Length == 0)
        {
            return root;
        }

        var current = root.Transform;
        // Empty parts are dropped, so "a//b" equals "a/b". The first child with a matching name is
        // taken without backtracking, so a later sibling of the same name is never searched.
        foreach (var name in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Transform? next = null;
            for (var i = 0; i < current.ChildCount; i++)
            {
                var child = current.GetChild(i);
                if (child.SceneObject.Name == name)
                {
                    next = child;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
        }

        return current.SceneObject;
    }

    /// <summary>
    /// Takes the first match in component order, derived types included, passing over those being
    /// destroyed.
    /// </summary>
    public static Component? FindComponent(SceneObject sceneObject, Type type)
    {
        if (type == typeof(Transform))
        {
            return sceneObject.Transform;
        }

        for (var i = 0; i < sceneObject.ComponentCount; i++)
        {
            var component = sceneObject.GetComponentAt(i);
            if (type.IsInstanceOfType(component) && !component.IsDestroying)
            {
                return component;
            }
        }

        return null;
    }

    /// <summary>
    /// Asked after `FindComponent` finds nothing, to tell a departing component from one that is
    /// absent.
    /// </summary>
    private static bool IsGoing(SceneObject sceneObject, Type type)
    {
        for (var i = 0; i < sceneObject.ComponentCount; i++)
        {
            var component = sceneObject.GetComponentAt(i);
            if (type.IsInstanceOfType(component) && component.IsDestroying)
            {
                return true;
            }
        }

        return false;
    }

    private static string PathText(string path) => path.Length == 0 ? "(root)" : path;
}
