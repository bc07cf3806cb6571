namespace Tumbli.Engine.Injection;

/// <summary>
/// Marks what the container fills in: a field, a property with a setter, a method whose
/// parameters are resolved, a constructor to use instead of the widest public one, or a single
/// constructor or method parameter that needs an identifier or may stay empty.
/// </summary>
[AttributeUsage(
    AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Method
    | AttributeTargets.Constructor | AttributeTargets.Parameter,
    AllowMultiple = false,
    Inherited = true)]
public sealed class InjectAttribute : Attribute
{
    /// <summary>The identifier of the binding to take; none takes the binding without identifier.</summary>
    public object? Id { get; set; }

    /// <summary>
    /// When set, a missing binding leaves the member as it is (a parameter gets its default)
    /// instead of failing.
    /// </summary>
    public bool Optional { get; set; }
}
