namespace Tumbli.Engine.Injection;

/// <summary>
/// An extra value handed to a creation, with the type it is matched by. Factories pass their
/// parameter types so that a null parameter still finds its slot.
/// </summary>
internal readonly record struct TypedArgument(Type Type, object? Value)
{
    public static TypedArgument[] FromValues(object[]? values, string caller)
    {
        if (values is null || values.Length == 0)
        {
            return [];
        }

        var result = new TypedArgument[values.Length];
        for (var i = 0; i < values.Length; i++)
        {
            var value = values[i] ?? throw new InjectionException(
                $"Extra argument {i} of {caller} is null: its type cannot be matched to a parameter. Bind the value or pass a non-null one.");
            result[i] = new TypedArgument(value.GetType(), value);
        }

        return result;
    }
}
