namespace Galvor.Sheets.Api;

/// <summary>Converter types of a member's cells, one for both directions or one for each.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SheetConverterAttribute : Attribute
{
    public SheetConverterAttribute(Type converter)
        : this(converter, converter)
    {
    }

    public SheetConverterAttribute(Type? fromSheet, Type? toSheet)
    {
        this.fromSheet = fromSheet;
        this.toSheet = toSheet;
    }

    public Type? fromSheet { get; }

    public Type? toSheet { get; }

    /// <summary>A new converter from cells; none when the type is absent or not an <see cref="IFromSheet"/>.</summary>
    public IFromSheet? CreateFromSheetConverter() => Create<IFromSheet>(fromSheet);

    /// <summary>A new converter to cells; none when the type is absent or not an <see cref="IToSheet"/>.</summary>
    public IToSheet? CreateToSheetConverter() => Create<IToSheet>(toSheet);

    private static T? Create<T>(Type? type)
        where T : class =>
        type is not null && typeof(T).IsAssignableFrom(type) ? (T?)Activator.CreateInstance(type) : null;
}
