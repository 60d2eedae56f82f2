using System.Text.Json;

namespace Pellix.Data.Json;

/// <summary>The general JSON form: members named as declared, read without regard to case, nulls written as null.</summary>
public static class GeneralJson
{
    public static readonly JsonSerializerOptions Options = CreateOptions();

    public static T? Read<T>(string json) => JsonSerializer.Deserialize<T>(json, Options);

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);

    private static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions { IncludeFields = true, PropertyNameCaseInsensitive = true };
        options.Converters.Add(new ColorObjectConverter());
        return options;
    }
}
