using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Galvor.Storage.Json;

/// <summary>
/// The JSON form of plain records: an object of the record's stored fields (<see cref="RecordFields"/>)
/// by field name, in declaration order, compact, UTF-8 text left unescaped; nested records and
/// arrays as JSON objects and arrays, enumerations as their numbers. Reading can overwrite an
/// existing record: members the JSON lacks keep their values, nested records are overwritten in
/// place, and nothing changes unless the whole text reads.
/// </summary>
public static class RecordJson
{
    public static JsonSerializerOptions Options { get; } = CreateOptions();

    public static string ToJson(object? record) =>
        record is null ? "null" : JsonSerializer.Serialize(record, record.GetType(), Options);

    /// <summary>A new record overwritten from the JSON object.</summary>
    /// <exception cref="JsonException">The text is not a JSON object of this record.</exception>
    public static T FromJson<T>(string json)
        where T : new()
    {
        object record = new T();
        FromJsonOverwrite(json, record);
        return (T)record;
    }

    /// <summary>Overwrites the record's fields that the JSON object names; all or nothing.</summary>
    /// <exception cref="JsonException">The text is not a JSON object, or a member does not read as its field's type; the record is unchanged.</exception>
    public static void FromJsonOverwrite(string json, object target)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(target);
        using var document = JsonDocument.Parse(json);
        var changes = new List<(System.Reflection.FieldInfo Field, object Owner, object? Value)>();
        Plan(document.RootElement, target, changes);
        foreach (var (field, owner, value) in changes)
        {
            field.SetValue(owner, value);
        }
    }

    /// <summary>Whether the text is a JSON object (the form every stored record has).</summary>
    public static bool IsJsonObject(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            return document.RootElement.ValueKind == JsonValueKind.Object;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    // Works out every assignment before making any, so a member that fails to read leaves the
    // record as it was. A nested struct is changed on a boxed copy that is then assigned back,
    // which is why its own assignment comes after those of its members.
    private static void Plan(JsonElement element, object owner, List<(System.Reflection.FieldInfo, object, object?)> changes)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException($"Expected a JSON object for {owner.GetType().Name}, found {element.ValueKind}.");
        }

        var fields = RecordFields.Of(owner.GetType());
        foreach (var member in element.EnumerateObject())
        {
            var field = Array.Find(fields, f => f.Name == member.Name);
            if (field is null)
            {
                continue;
            }

            var current = field.GetValue(owner);
            if (current is not null && member.Value.ValueKind == JsonValueKind.Object
                && Options.GetTypeInfo(field.FieldType).Kind == JsonTypeInfoKind.Object)
            {
                Plan(member.Value, current, changes);
                if (field.FieldType.IsValueType)
                {
                    changes.Add((field, owner, current));
                }

                continue;
            }

            try
            {
                changes.Add((field, owner, member.Value.Deserialize(field.FieldType, Options)));
            }
            catch (Exception e) when (e is InvalidOperationException or NotSupportedException)
            {
                throw new JsonException($"The member \"{member.Name}\" does not read as {field.FieldType.Name}: {e.Message}", e);
            }
        }
    }

    private static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            // Records are stored, not embedded in pages: Cyrillic stays readable UTF-8.
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { StoredFieldsOnly } },
        };
        options.MakeReadOnly(populateMissingResolver: false);
        return options;
    }

    private static void StoredFieldsOnly(JsonTypeInfo typeInfo)
    {
        if (typeInfo.Kind != JsonTypeInfoKind.Object)
        {
            return;
        }

        typeInfo.Properties.Clear();
        foreach (var field in RecordFields.Of(typeInfo.Type))
        {
            var property = typeInfo.CreateJsonPropertyInfo(field.FieldType, field.Name);
            property.Get = field.GetValue;
            property.Set = field.SetValue;
            typeInfo.Properties.Add(property);
        }
    }
}
