using System.Text;

namespace Tumbli.Engine.Injection;

/// <summary>Readable type names for error messages: <c>PlaceholderFactory&lt;Int32, Foo&gt;</c> rather than backtick arities.</summary>
internal static class TypeNames
{
    public static string Of(Type type)
    {
        if (!type.IsGenericType)
        {
            return type.IsNested && type.DeclaringType is { } outer && !outer.IsGenericType
                ? $"{outer.Name}.{type.Name}"
                : type.Name;
        }

        var name = type.Name;
        var tick = name.IndexOf('`');
        var builder = new StringBuilder(tick < 0 ? name : name[..tick]).Append('<');
        var arguments = type.GetGenericArguments();
        for (var i = 0; i < arguments.Length; i++)
        {
            if (i > 0)
            {
                builder.Append(", ");
            }

            builder.Append(Of(arguments[i]));
        }

        return builder.Append('>').ToString();
    }

    /// <summary>The type with its identifier, as a binding is named in messages.</summary>
    public static string WithId(Type type, object? id) =>
        id is null ? Of(type) : $"{Of(type)} with id \"{id}\"";
}
