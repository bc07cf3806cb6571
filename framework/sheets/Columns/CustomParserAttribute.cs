namespace Galvor.Sheets;

/// <summary>A parser type for the member's cells.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class CustomParserAttribute : Attribute
{
    public CustomParserAttribute(Type parserType)
    {
        this.parserType = parserType;
    }

    public Type parserType { get; }

    /// <summary>A new parser; none when the type is not an <see cref="ICustomParser"/>.</summary>
    public ICustomParser? Create() =>
        typeof(ICustomParser).IsAssignableFrom(parserType) ? (ICustomParser?)Activator.CreateInstance(parserType) : null;
}
