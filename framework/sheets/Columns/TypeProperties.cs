using System.Reflection;
using Galvor.Sheets.Api;

namespace Galvor.Sheets;

/// <summary>
/// The columns of a record type: every writable property (named by its <see cref="ColumnNameAttribute"/>
/// when it has one, else by itself) in the order the type lists them, then every field that carries a
/// column name, base classes' private fields included. Each column gets parser and converter
/// instances of its own.
/// </summary>
public sealed class TypeProperties
{
    private const BindingFlags InstanceMembers = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly List<Column> _properties = [];

    public TypeProperties(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        foreach (var property in type.GetProperties(BindingFlags.Instance | BindingFlags.Public).Where(p => p.CanWrite && p.GetIndexParameters().Length == 0))
        {
            var name = property.GetCustomAttribute<ColumnNameAttribute>()?.columnName;
            var (parser, from, to) = Converters(property);
            _properties.Add(new ColumnProperty(property, parser, from, to, string.IsNullOrEmpty(name) ? property.Name : name));
        }

        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var field in t.GetFields(InstanceMembers).OrderBy(f => f.MetadataToken))
            {
                if (field.GetCustomAttribute<ColumnNameAttribute>() is { } column && !string.IsNullOrEmpty(column.columnName))
                {
                    var (parser, from, to) = Converters(field);
                    _properties.Add(new ColumnField(field, parser, from, to, column.columnName));
                }
            }
        }
    }

    public IReadOnlyList<Column> Columns => _properties;

    /// <summary>The first column of exactly this name (letter case included); properties come before fields.</summary>
    public Column? Find(string columnName) => _properties.Find(c => string.Equals(c.columnName, columnName, StringComparison.Ordinal));

    /// <summary>Maps each header index to its column; names that no member declares are left out.</summary>
    /// <exception cref="ArgumentException">Two header cells name the same column.</exception>
    public Dictionary<int, Column> MapHeader(IReadOnlyList<string> header)
    {
        var byName = new Dictionary<string, Column>(StringComparer.Ordinal);
        var byIndex = new Dictionary<int, Column>();
        for (var i = 0; i < header.Count; i++)
        {
            if (Find(header[i]) is not { } column)
            {
                continue;
            }

            if (!byName.TryAdd(header[i], column))
            {
                throw new ArgumentException($"The header names the column \"{header[i]}\" twice.", nameof(header));
            }

            byIndex.Add(i, column);
        }

        return byIndex;
    }

    private static (ICustomParser?, IFromSheet?, IToSheet?) Converters(MemberInfo member)
    {
        var converter = member.GetCustomAttribute<SheetConverterAttribute>();
        return (member.GetCustomAttribute<CustomParserAttribute>()?.Create(), converter?.CreateFromSheetConverter(), converter?.CreateToSheetConverter());
    }
}
