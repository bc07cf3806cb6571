/*
 * Reflects over a type to find its constructor and [Inject] members, and caches the answer per
 * type. Get builds an entry on first use through FindConstructor and FindMembers; what they reject
 * is stored as message text instead of being thrown. The two ThrowIf methods turn that text into
 * an exception with the current resolution path, so call them before relying on the matching
 * results. Construct needs a type that passed ThrowIfNotCreatable.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Tumbli.Engine.Core;

namespace Tumbli.Engine.Injection;

/// <summary>
/// What the container needs to know about a type, worked out once per type and kept: the
/// constructor it calls and its parameters, the [Inject] fields and properties (base class first)
/// and the [Inject] methods (base class first), called after every member is set.
/// </summary>
internal sealed class TypeInjectionInfo
{
    /// <summary>
    /// DeclaredOnly lets FindMembers visit one class level at a time: inherited members are not
    /// listed twice, and private members of a base class, which reflection on the derived type
    /// leaves out, are found.
    /// </summary>
    private const BindingFlags DeclaredInstance =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // A cache of reflection results only: entries never change once made, so sharing it between
    // hosts and test runs is safe.
    private static readonly ConcurrentDictionary<Type, TypeInjectionInfo> Cache = new();

    /// <summary>
    /// Null when a constructor was chosen. The text holds no path, because the entry is shared
    /// while the path differs per request.
    /// </summary>
    private readonly string? _constructorProblem;
    /// <summary>
    /// Kept apart from the constructor problem because a component always has that one, yet its
    /// members can still be injected.
    /// </summary>
    private readonly string? _memberProblem;

    private TypeInjectionInfo(Type type)
    {
        Type = type;
        (Constructor, ConstructorParameters, _constructorProblem) = FindConstructor(type);
        (Members, Methods, _memberProblem) = FindMembers(type);
    }

    public Type Type { get; }

    /// <summary>
    /// Null exactly when _constructorProblem is set.
    /// </summary>
    public ConstructorInfo? Constructor { get; }

    /// <summary>
    /// Empty for a parameterless constructor and also after a failure; only the problem text tells
    /// them apart.
    /// </summary>
    public InjectionPoint[] ConstructorParameters { get; }

    public InjectableMember[] Members { get; }

    public InjectableMethod[] Methods { get; }

    /// <summary>
    /// Threads racing on a new type may each build an entry, but GetOrAdd stores one and hands it
    /// to them all.
    /// </summary>
    public static TypeInjectionInfo Get(Type type) => Cache.GetOrAdd(type, static t => new TypeInjectionInfo(t));

    /// <summary>
    /// Checks the members too, so a type with a broken member is refused before its constructor
    /// runs.
    /// </summary>
    public void ThrowIfNotCreatable(ResolutionPath path)
    {
        if (_constructorProblem is not null)
        {
            throw new InjectionException($"{_constructorProblem} Resolution path: {path.Describe(Type)}.");
        }

        ThrowIfMembersBroken(path);
    }

    /// <summary>
    /// Suits objects that already exist, where the constructor no longer matters.
    /// </summary>
    public void ThrowIfMembersBroken(ResolutionPath path)
    {
        if (_memberProblem is not null)
        {
            throw new InjectionException($"{_memberProblem} Resolution path: {path.Describe(Type)}.");
        }
    }

    /// <summary>
    /// The values must match ConstructorParameters in number and order. DoNotWrapExceptions lets an
    /// exception from the constructor reach the caller as itself, not inside a
    /// TargetInvocationException.
    /// </summary>
    public object Construct(object?[] values) =>
        Constructor!.Invoke(BindingFlags.DoNotWrapExceptions, binder: null, values, culture: null);

    private static (ConstructorInfo?, InjectionPoint[], string?) FindConstructor(Type type)
    {
        var name = TypeNames.Of(type);
        if (type.IsInterface || type.IsAbstract)
        {
            return (null, [], $"{name} is {(type.IsInterface ? "an interface" : "abstract")} and cannot be created; bind it To a concrete class.");
        }

        if (typeof(Component).IsAssignableFrom(type))
        {
            return (null, [], $"{name} is a component and is not made through a constructor: bind it FromNewComponentOnNewSceneObject, "
                + "bind an existing one with BindInstance, or add it with InstantiateComponent.");
        }

        if (type.ContainsGenericParameters)
        {
            return (null, [], $"{name} is an open generic type and cannot be created.");
        }

        // Non-public constructors are searched here, so [Inject] can select a private one; without
        // the mark only public ones count.
        var marked = type.GetConstructors(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(c => c.IsDefined(typeof(InjectAttribute), inherit: false))
            .ToArray();
        ConstructorInfo? chosen;
        if (marked.Length > 1)
        {
            return (null, [], $"{name} marks {marked.Length} constructors with [Inject]; mark one.");
        }

        if (marked.Length == 1)
        {
            chosen = marked[0];
        }
        else
        {
            var publics = type.GetConstructors(BindingFlags.Instance | BindingFlags.Public);
            if (publics.Length == 0)
            {
                return (null, [], $"{name} has no public constructor; add one or mark one with [Inject].");
            }

            // With public constructors of 0, 1 and 2 parameters, widest is 2 and that one is
            // chosen. With two of 1 parameter each, both are candidates and the type is refused as
            // ambiguous.
            var widest = publics.Max(c => c.GetParameters().Length);
            var candidates = publics.Where(c => c.GetParameters().Length == widest).ToArray();
            if (candidates.Length > 1)
            {
                return (null, [], $"{name} has {candidates.Length} public constructors with {widest} parameters; mark the one to use with [Inject].");
            }

            chosen = candidates[0];
        }

        var parameters = chosen.GetParameters()
            .Select(p => InjectionPoint.ForParameter(p, $"constructor of {name},"))
            .ToArray();
        return (chosen, parameters, null);
    }

    private static (InjectableMember[], InjectableMethod[], string?) FindMembers(Type type)
    {
        // A stack enumerates last pushed first: for C : B : A it receives C, B, A and yields A, B,
        // C, giving base class first.
        var chain = new Stack<Type>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            chain.Push(t);
        }

        var members = new List<InjectableMember>();
        var methods = new List<InjectableMethod>();
        foreach (var level in chain)
        {
            var name = TypeNames.Of(level);
            // Reflection promises no member order, so sorting by token keeps injection order
            // stable.
            foreach (var field in level.GetFields(DeclaredInstance).OrderBy(f => f.MetadataToken))
            {
                if (field.GetCustomAttribute<InjectAttribute>(inherit: false) is { } attribute)
                {
                    var point = InjectionPoint.ForMember(field.FieldType, attribute, $"field '{field.Name}' of {name}");
                    members.Add(new InjectableMember(point, field.SetValue));
                }
            }

            foreach (var property in level.GetProperties(DeclaredInstance).OrderBy(p => p.MetadataToken))
            {
                if (property.GetCustomAttribute<InjectAttribute>(inherit: false) is not { } attribute)
                {
                    continue;
                }

                // SetMethod also returns a private or init setter; it is null for a get-only
                // property. The early return drops members gathered so far, leaving both arrays
                // empty.
                if (property.SetMethod is null)
                {
                    return ([], [], $"Property '{property.Name}' of {name} is marked [Inject] but has no setter.");
                }

                var point = InjectionPoint.ForMember(property.PropertyType, attribute, $"property '{property.Name}' of {name}");
                members.Add(new InjectableMember(point, property.SetValue));
            }

            // A method that hides a base one with new is its own base definition, so both are kept
            // if both are marked.
            foreach (var method in level.GetMethods(DeclaredInstance).OrderBy(m => m.MetadataToken))
            {
                // An override is reached through the base declaration, which dispatches virtually.
                if (method.GetBaseDefinition() != method
                    || method.GetCustomAttribute<InjectAttribute>(inherit: false) is null)
                {
                    continue;
                }

                // Nothing at injection time could supply the type arguments.
                if (method.ContainsGenericParameters)
                {
                    return ([], [], $"Method '{method.Name}' of {name} is marked [Inject] but is generic.");
                }

                var parameters = method.GetParameters()
                    .Select(p => InjectionPoint.ForParameter(p, $"method {name}.{method.Name},"))
                    .ToArray();
                methods.Add(new InjectableMethod(method, parameters));
            }
        }

        return ([.. members], [.. methods], null);
    }
}
