using System.Globalization;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using Pellix.Data.Json;

namespace Pellix.Data.RemoteConfig;

/// <summary>
/// How a value text reads as each kind: numbers with "." on every device, flags from a fixed set of words,
/// enumeration members by exact name, records by field name, arrays and dictionaries by the general reader.
/// </summary>
public static class RemoteValueText
{
    private static readonly string[] TrueWords = ["1", "true", "t", "yes", "y", "on"];

    public static int? ParseInt(string? text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : null;

    public static float? ParseFloat(string? text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : null;

    public static bool ParseBool(string? text) => text is not null && TrueWords.Contains(text.Trim(), StringComparer.OrdinalIgnoreCase);

    public static T ParseEnum<T>(string? text, T defaultValue)
        where T : struct, Enum =>
        text is not null && Enum.GetNames<T>().Contains(text, StringComparer.Ordinal) ? Enum.Parse<T>(text) : defaultValue;

    /// <summary>
    /// A record that leaves a part out (a null list, item or inner record) does not read: its readers count on every
    /// part. One that says it holds what the game cannot use does not read either.
    /// </summary>
    public static T ParseClass<T>(string? text) => Checked(Whole(JsonHelper.FromJson<T>(text ?? string.Empty)));

    public static T[] ParseClassArray<T>(string? text)
    {
        var items = string.IsNullOrWhiteSpace(text) ? [] : Whole(GeneralJson.Read<T[]>(text) ?? []);
        foreach (var item in items)
        {
            Checked(item);
        }

        return items;
    }

    /// <summary>What a value text that is not the kind asked for, or holds what the game cannot use, throws while it is read.</summary>
    public static bool IsUnreadable(Exception e) => e is JsonException or FormatException or ArgumentException or InvalidCastException or OverflowException;

    public static Dictionary<T, S> ParseDictionary<T, S>(string? text)
        where T : notnull
    {
        var result = new Dictionary<T, S>();
        if (string.IsNullOrWhiteSpace(text) || JsonNode.Parse(text) is not JsonObject root)
        {
            return result;
        }

        foreach (var (key, node) in root)
        {
            result[ParseKey<T>(key)] = node is null ? default! : node.Deserialize<S>(GeneralJson.Options)!;
        }

        return result;
    }

    private static T Whole<T>(T value) =>
        IsWhole(value) ? value : throw new JsonException($"A {typeof(T).Name} with a part left out.");

    private static bool IsWhole(object? value) => value switch
    {
        null => false,
        string or ValueType => true,
        Array array => array.Cast<object?>().All(IsWhole),
        _ => value.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance).All(field => IsWhole(field.GetValue(value))),
    };

    private static T Checked<T>(T value) => value is ICheckedRemoteValue { Fault: { } fault } ? throw new JsonException(fault) : value;

    private static T ParseKey<T>(string key)
    {
        var type = typeof(T);
        if (type.IsEnum)
        {
            return (T)Enum.Parse(type, key, ignoreCase: false);
        }

        return (T)Convert.ChangeType(key, type, CultureInfo.InvariantCulture);
    }
}
