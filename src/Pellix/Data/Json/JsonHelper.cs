using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Pellix.Data.Json;

/// <summary>
/// Field-name JSON: one object per record, one member per public field named exactly like it, no nulls
/// written (missing text is "", a missing array [], a missing record an object of defaults). Arrays travel
/// inside a one-field wrapper; what is stored is the bare array.
/// </summary>
public static class JsonHelper
{
    private const string WrapperPrefix = "{\"Items\":";

    private static readonly JsonSerializerOptions Compact = CreateOptions(false);
    private static readonly JsonSerializerOptions Pretty = CreateOptions(true);

    public static T FromJson<T>(string json) =>
        JsonSerializer.Deserialize<T>(json, Compact) ?? throw new JsonException($"\"{json}\" holds no {typeof(T).Name}");

    /// <summary>For a column whose record may be absent: the JSON null gives nothing instead of a fault.</summary>
    public static T? FromJsonOrNull<T>(string json)
        where T : class => JsonSerializer.Deserialize<T>(json, Compact);

    public static string ToJson<T>(T obj, bool prettyPrint = false) => JsonSerializer.Serialize(obj, prettyPrint ? Pretty : Compact);

    public static T[] FromJsonArray<T>(string json) => FromJson<Wrapper<T>>(WrapToObject(json)).Items ?? [];

    public static string ToJsonArray<T>(T[] array, bool prettyPrint = false) =>
        UnwrapFromObject(ToJson(new Wrapper<T> { Items = array }, prettyPrint));

    public static string WrapToObject(string json) => WrapperPrefix + json + "}";

    public static string UnwrapFromObject(string json) =>
        json.Contains(WrapperPrefix, StringComparison.Ordinal) ? json.Substring(WrapperPrefix.Length, json.Length - WrapperPrefix.Length - 1) : json;

    private static JsonSerializerOptions CreateOptions(bool indented)
    {
        var options = new JsonSerializerOptions
        {
            WriteIndented = indented,
            IncludeFields = true,
            PropertyNameCaseInsensitive = false,
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { FieldsOnlyNeverNull } },
        };
        options.Converters.Add(new ColorObjectConverter());
        return options;
    }

    /// <summary>Keeps only public fields and replaces what would be written as null by its empty form.</summary>
    private static void FieldsOnlyNeverNull(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object)
        {
            return;
        }

        for (var i = info.Properties.Count - 1; i >= 0; i--)
        {
            var property = info.Properties[i];
            if (property.AttributeProvider is not FieldInfo)
            {
                info.Properties.RemoveAt(i);
                continue;
            }

            if (property.Get is { } get && EmptyValue(property.PropertyType) is { } empty)
            {
                property.Get = owner => get(owner) ?? empty();
            }
        }
    }

    private static Func<object>? EmptyValue(Type type)
    {
        if (type == typeof(string))
        {
            return () => string.Empty;
        }

        if (type.IsArray)
        {
            return () => Array.CreateInstance(type.GetElementType()!, 0);
        }

        return type.IsClass && type.GetConstructor(Type.EmptyTypes) is not null ? () => Activator.CreateInstance(type)! : null;
    }

    /// <summary>The one-field record that carries an array through field-name JSON.</summary>
    public sealed class Wrapper<T>
    {
        public T[]? Items;
    }
}
