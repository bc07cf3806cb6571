using System.Reflection;

namespace Tumbli.Engine.Injection;

/// <summary>One slot the container fills: a constructor or method parameter, a field or a property.</summary>
internal sealed class InjectionPoint
{
    private InjectionPoint(Type type, object? id, bool optional, object? defaultValue, string description)
    {
        Type = type;
        Id = id;
        Optional = optional;
        DefaultValue = defaultValue;
        Description = description;
    }

    public Type Type { get; }

    public object? Id { get; }

    /// <summary>When true a missing binding is not an error.</summary>
    public bool Optional { get; }

    /// <summary>What an optional parameter gets when nothing is bound.</summary>
    public object? DefaultValue { get; }

    /// <summary>Who asks, for messages: "constructor parameter 'audio' of Speaker".</summary>
    public string Description { get; }

    public static InjectionPoint ForRequest(Type type, object? id) =>
        new(type, id, optional: false, defaultValue: null, "a Resolve call");

    public static InjectionPoint ForParameter(ParameterInfo parameter, string owner)
    {
        var attribute = parameter.GetCustomAttribute<InjectAttribute>();
        var optional = (attribute?.Optional ?? false) || parameter.HasDefaultValue;
        object? defaultValue = parameter.HasDefaultValue
            ? parameter.DefaultValue
            : DefaultOf(parameter.ParameterType);
        return new InjectionPoint(
            parameter.ParameterType,
            attribute?.Id,
            optional,
            defaultValue,
            $"{owner} parameter '{parameter.Name}'");
    }

    public static InjectionPoint ForMember(Type memberType, InjectAttribute attribute, string description) =>
        new(memberType, attribute.Id, attribute.Optional, DefaultOf(memberType), description);

    private static object? DefaultOf(Type type) =>
        type.IsValueType && Nullable.GetUnderlyingType(type) is null ? Activator.CreateInstance(type) : null;
}
