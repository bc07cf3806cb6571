using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;

namespace Galvor.Storage.Json;

/// <summary>
/// Which fields of a plain record are stored: public instance fields, and non-public ones marked
/// <see cref="JsonIncludeAttribute"/>, base class first, each class in declaration order. Read-only,
/// ignored (<see cref="JsonIgnoreAttribute"/>, <see cref="NonSerializedAttribute"/>) and compiler-made
/// fields are left out, and so are maps, dates and delegates, which the record format never held.
/// Properties are never stored.
/// </summary>
internal static class RecordFields
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> s_fields = new();

    public static FieldInfo[] Of(Type type) => s_fields.GetOrAdd(type, Collect);

    private static FieldInfo[] Collect(Type type)
    {
        var chain = new List<Type>();
        for (var t = type; t is not null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
        {
            chain.Add(t);
        }

        chain.Reverse();
        return chain
            .SelectMany(t => t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .OrderBy(f => f.MetadataToken))
            .Where(IsStored)
            .ToArray();
    }

    private static bool IsStored(FieldInfo field)
    {
        if (field.IsInitOnly || field.IsLiteral || field.IsDefined(typeof(CompilerGeneratedAttribute))
            || field.IsDefined(typeof(JsonIgnoreAttribute)) || field.IsDefined(typeof(NonSerializedAttribute)))
        {
            return false;
        }

        if (!field.IsPublic && !field.IsDefined(typeof(JsonIncludeAttribute)))
        {
            return false;
        }

        return IsStorableType(field.FieldType);
    }

    private static bool IsStorableType(Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(DateTime) || type == typeof(DateTimeOffset) || type == typeof(object) || type.IsPointer
            || typeof(Delegate).IsAssignableFrom(type) || typeof(Type).IsAssignableFrom(type) || typeof(IDictionary).IsAssignableFrom(type))
        {
            return false;
        }

        return !type.GetInterfaces().Append(type).Any(i =>
            i.IsGenericType && (i.GetGenericTypeDefinition() == typeof(IDictionary<,>) || i.GetGenericTypeDefinition() == typeof(IReadOnlyDictionary<,>)));
    }
}
