/*
 * Both entry points, Instantiate and InstantiateComponent, end in Copy, which owns the order of
 * the steps. CopyTree makes the empty copies and records each source and copy twice: in the
 * CopyMap, which answers what a reference becomes, and in a list of pairs, which later passes
 * walk. CopyFields then fills each pair by a per-type plan from BuildPlan, handing arrays, lists
 * and sequences to their own copiers. Plans and list copiers are made by reflection and kept in
 * static caches for later copies, while the map and the pairs belong to a single call.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Tumbli.Engine.Core;

/// <summary>
/// Deep copy of a template hierarchy. Objects and components are copied first, all with callbacks
/// held back; then every field of every copied component is copied, with references to objects,
/// components and transforms of the hierarchy remapped to their copies (also inside arrays and
/// lists, which are copied as new containers); then <see cref="ICopyHook"/>s run; only then do the
/// copies get their creation and enable callbacks. Left as the copy's constructor made them:
/// delegates (a copy starts with no subscribers) and fields of other concrete collection types
/// (maps, sets, queues), which would otherwise be shared and edited through both objects; an
/// <see cref="ICopyHook"/> fills those. Other reference fields are shared with the template.
/// </summary>
internal static class ObjectCopier
{
    /// <summary>
    /// Keyed by the component's runtime type. Threads that race on a new type may both build its
    /// plan, but a single result is kept.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldPlan[]> s_plans = new();
    private static readonly ConcurrentDictionary<Type, Func<object, CopyMap, object>> s_listCopiers = new();

    public static SceneObject Instantiate(SceneObject template, Transform? parent, Action<SceneObject>? beforeCallbacks, Component? wanted) =>
        Copy(template, parent, beforeCallbacks, wanted, out _);

    /// <summary>
    /// Copies the whole object that holds the component, children included, then returns the
    /// component's counterpart. The cast holds because CopyTree creates each clone with its
    /// source's runtime type.
    /// </summary>
    public static T InstantiateComponent<T>(T component, Transform? parent, Action<SceneObject>? beforeCallbacks)
        where T : Component
    {
        if (component.IsDestroyed || component._sceneObject is null)
        {
            throw new ArgumentException("Cannot instantiate from a destroyed or detached component.", nameof(component));
        }

        Copy(component.SceneObject, parent, beforeCallbacks, component, out var copied);
        return (T)copied!;
    }

    /// <summary>
    /// A null or destroyed template throws before anything is made, whereas an unusable parent is
    /// only logged and replaced by the scene root.
    /// </summary>
    private static SceneObject Copy(SceneObject template, Transform? parent, Action<SceneObject>? beforeCallbacks, Component? wanted, out Component? wantedCopy)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (template.IsDestroyed)
        {
            throw new ArgumentException($"Cannot instantiate '{template.Name}': the template was destroyed.", nameof(template));
        }

        var host = template._host;
        ObjectDisposedException.ThrowIf(host.IsDisposed, host);
        if (parent is not null && (parent.IsDestroyed || parent.Host != host))
        {
            host.Log.Error($"Cannot put the copy of '{template.Name}' under '{parent.Name}': the parent was destroyed or belongs to another host; it goes to the scene root.");
            parent = null;
        }

        var map = new CopyMap();
        var pairs = new List<(Component Source, Component Copy)>();
        // The mark pairs with ResumeActivation in the finally block, so an exception while copying
        // does not leave the host's activation suspended.
        var mark = host.SuspendActivation();
        SceneObject root;
        try
        {
            root = CopyTree(host, template, parent, map, pairs);
            // Fields wait until the whole tree is in the map, because a component on the root may
            // refer to one on its last child; copied during the walk, that reference would find no
            // copy yet.
            foreach (var (source, copy) in pairs)
            {
                CopyFields(source, copy, map);
            }

            // A pass of its own, so that a hook finds the plain fields of every copy already
            // filled, not just its own. A hook that throws is reported and the remaining hooks
            // still run.
            foreach (var (source, copy) in pairs)
            {
                if (copy is ICopyHook hook)
                {
                    try
                    {
                        hook.OnCopied(source, map);
                    }
                    catch (Exception e)
                    {
                        host.ReportCallbackException(e, copy, nameof(ICopyHook.OnCopied));
                    }
                }
            }

            // The caller can still change the copy here before its creation callbacks see it. If
            // this throws, the root is not queued for activation and the exception reaches the
            // caller.
            beforeCallbacks?.Invoke(root);
            host.DeferActivation(root);
        }
        finally
        {
            host.ResumeActivation(mark);
        }

        wantedCopy = wanted is null ? null : map.Remap(wanted);
        return root;
    }

    /// <summary>
    /// Goes depth first, an object's components before its children: a root with A and B and a
    /// child with C gives the pairs A, B, C, the order in which fields are copied and hooks run.
    /// </summary>
    private static SceneObject CopyTree(EngineHost host, SceneObject source, Transform? parent, CopyMap map, List<(Component, Component)> pairs)
    {
        var copy = new SceneObject(host, source.Name, parent, source._activeSelf)
        {
            Tag = source.Tag,
            Layer = source.Layer,
        };
        // The new object already has its transform, so local values are copied into it and it is
        // mapped by hand; the component loop below skips transforms for the same reason.
        copy.Transform.CopyLocalFrom(source.Transform);
        map.Add(source, copy);
        map.Add(source.Transform, copy.Transform);

        var components = source._components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is Transform || component.IsDestroyed)
            {
                continue;
            }

            // Accepts a non-public parameterless constructor and throws when the type has none.
            // Field initialisers run here, which gives the fields left out of the plan their
            // starting values.
            var clone = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            copy.AttachSilently(clone);
            map.Add(component, clone);
            pairs.Add((component, clone));
        }

        var children = source.Transform._children;
        for (var i = 0; i < children.Count; i++)
        {
            CopyTree(host, children[i].SceneObject, copy.Transform, map, pairs);
        }

        return copy;
    }

    private static void CopyFields(Component source, Component copy, CopyMap map)
    {
        // The enabled flag is declared in Behaviour, where BuildPlan stops, so no plan contains
        // it.
        if (source is Behaviour sourceBehaviour && copy is Behaviour copyBehaviour)
        {
            copyBehaviour._enabled = sourceBehaviour._enabled;
        }

        var plan = s_plans.GetOrAdd(source.GetType(), BuildPlan);
        foreach (var field in plan)
        {
            var value = field.Info.GetValue(source);
            // The last arm carries values and strings over as they are; references held inside a
            // struct are not remapped.
            field.Info.SetValue(copy, field.Kind switch
            {
                FieldKind.Reference => map.RemapObject(value),
                FieldKind.Array => CopyArray((Array?)value, map),
                FieldKind.List => CopyList(value, field.Info.FieldType, map),
                FieldKind.Sequence => CopySequence(value, field.Info.FieldType, map),
                _ => value,
            });
        }
    }

    private static Array? CopyArray(Array? array, CopyMap map)
    {
        if (array is null)
        {
            return null;
        }

        var copy = (Array)array.Clone();
        // Clone has already copied value elements. Only one-dimensional arrays are remapped, as
        // access by a single index throws on higher ranks; those keep the cloned references.
        if (copy.Rank == 1 && !array.GetType().GetElementType()!.IsValueType)
        {
            for (var i = 0; i < copy.Length; i++)
            {
                copy.SetValue(map.RemapObject(copy.GetValue(i)), i);
            }
        }

        return copy;
    }

    private static object? CopyList(object? list, Type listType, CopyMap map)
    {
        if (list is null)
        {
            return null;
        }

        // By the field's declared List<T>: a subclass held in the field comes back as a plain list of the same items.
        return s_listCopiers.GetOrAdd(listType, MakeListCopier)(list, map);
    }

    /// <summary>
    /// A field declared as a list or sequence interface gets a copy of its own, its references
    /// remapped, so the copy never shares the template's list: an array stays an array, anything
    /// else comes back as a list of the same items.
    /// </summary>
    private static object? CopySequence(object? sequence, Type declaredType, CopyMap map)
    {
        // Arrays are caught first because they implement these interfaces too and would otherwise
        // become lists.
        switch (sequence)
        {
            case null:
                return null;
            case Array array:
                return CopyArray(array, map);
        }

        // The element type comes from the declaration, not the value: an IReadOnlyList<Component>
        // field holding a list of a derived type fails the test below and is first poured into a
        // List<Component>. A set in an ICollection<int> field likewise becomes a List<int>.
        var listType = typeof(List<>).MakeGenericType(declaredType.GetGenericArguments()[0]);
        if (!listType.IsInstanceOfType(sequence))
        {
            sequence = Activator.CreateInstance(listType, sequence)!;
        }

        return CopyList(sequence, listType, map);
    }

    /// <summary>
    /// Binds the element type once and returns a typed delegate, so later copies avoid reflection.
    /// The choice is needed because CopyReferenceList is constrained to classes: List&lt;int&gt;
    /// must go to CopyValueList.
    /// </summary>
    private static Func<object, CopyMap, object> MakeListCopier(Type listType)
    {
        var elementType = listType.GetGenericArguments()[0];
        var method = typeof(ObjectCopier).GetMethod(
            elementType.IsValueType ? nameof(CopyValueList) : nameof(CopyReferenceList),
            BindingFlags.NonPublic | BindingFlags.Static)!;
        return method.MakeGenericMethod(elementType).CreateDelegate<Func<object, CopyMap, object>>();
    }

    private static object CopyValueList<T>(object list, CopyMap map) => new List<T>((List<T>)list);

    /// <summary>
    /// Adds one item per source item, so count and positions stay the same.
    /// </summary>
    private static object CopyReferenceList<T>(object list, CopyMap map)
        where T : class
    {
        var source = (List<T>)list;
        var copy = new List<T>(source.Count);
        for (var i = 0; i < source.Count; i++)
        {
            copy.Add(map.Remap(source[i])!);
        }

        return copy;
    }

    private static FieldPlan[] BuildPlan(Type type)
    {
        var plan = new List<FieldPlan>();
        // Walks up one class at a time because reflection on a derived type does not return the
        // private fields of its bases; DeclaredOnly keeps inherited visible fields from being
        // listed twice.
        for (var t = type; t is not null && t != typeof(Behaviour) && t != typeof(Component) && t != typeof(EngineObject); t = t.BaseType)
        {
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var fieldType = field.FieldType;
                if (typeof(Delegate).IsAssignableFrom(fieldType) || field.IsLiteral)
                {
                    continue;
                }

                // Arrays and lists must be tested before IsOtherCollection, which would match both
                // and drop them.
                if (fieldType.IsArray)
                {
                    plan.Add(new FieldPlan(field, FieldKind.Array));
                    continue;
                }

                // Matches List<T> exactly; a field declared as a subclass of it falls through to
                // IsOtherCollection and is skipped.
                if (fieldType.IsGenericType && fieldType.GetGenericTypeDefinition() == typeof(List<>))
                {
                    plan.Add(new FieldPlan(field, FieldKind.List));
                    continue;
                }

                if (IsSequenceInterface(fieldType))
                {
                    plan.Add(new FieldPlan(field, FieldKind.Sequence));
                    continue;
                }

                if (IsOtherCollection(fieldType))
                {
                    continue;
                }

                // Strings count as values since they are immutable and can be shared without
                // remapping.
                plan.Add(new FieldPlan(field, fieldType.IsValueType || fieldType == typeof(string) ? FieldKind.Value : FieldKind.Reference));
            }
        }

        return [.. plan];
    }

    private static readonly Type[] s_sequenceInterfaces = [typeof(IEnumerable<>), typeof(IReadOnlyCollection<>), typeof(IReadOnlyList<>), typeof(ICollection<>), typeof(IList<>)];

    private static bool IsSequenceInterface(Type type) =>
        type.IsInterface && type.IsGenericType && Array.IndexOf(s_sequenceInterfaces, type.GetGenericTypeDefinition()) >= 0;

    /// <summary>A concrete mutable collection other than an array or a list, by its declared type.</summary>
    private static bool IsOtherCollection(Type type)
    {
        // Interfaces are not counted, so a field declared as IDictionary<K, V> is planned as a
        // reference, not skipped.
        if (type.IsInterface || type.IsValueType || type == typeof(string))
        {
            return false;
        }

        // Both tests are needed: Queue<T> implements only the non-generic ICollection, HashSet<T>
        // only the generic one.
        if (typeof(ICollection).IsAssignableFrom(type))
        {
            return true;
        }

        foreach (var contract in type.GetInterfaces())
        {
            if (contract.IsGenericType && contract.GetGenericTypeDefinition() == typeof(ICollection<>))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Selects the arm in CopyFields; a new kind without an arm there would be copied as a plain
    /// value.
    /// </summary>
    private enum FieldKind
    {
        Value,
        Reference,
        Array,
        List,
        Sequence,
    }

    private sealed record FieldPlan(FieldInfo Info, FieldKind Kind);
}
