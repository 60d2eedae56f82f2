using System.Text.Json;

namespace Pellix.Platform.Storage;

/// <summary>
/// A stored JSON list of records read into a table by id. An empty entry or an id stored twice makes the file
/// as unreadable as broken JSON: which of the two was meant cannot be told, so the caller sets the file aside.
/// </summary>
public static class StoredTable
{
    public static Dictionary<TKey, T> Read<TKey, T>(string text, Func<T, TKey?> id, IEqualityComparer<TKey>? comparer, JsonSerializerOptions options)
        where TKey : notnull
        where T : class
    {
        var table = new Dictionary<TKey, T>(comparer);
        foreach (var record in JsonSerializer.Deserialize<List<T?>>(text, options) ?? [])
        {
            if (record is null || id(record) is not { } key)
            {
                throw new InvalidDataException("the file holds an empty entry");
            }

            if (!table.TryAdd(key, record))
            {
                throw new InvalidDataException($"the id {key} is stored twice");
            }
        }

        return table;
    }

    /// <summary>
    /// The failures that mean a stored file cannot be taken as it is: its text cannot be had (the file cannot
    /// be opened or read) or does not hold what the store keeps.
    /// </summary>
    public static bool IsUnreadable(Exception e) => e is JsonException or InvalidDataException or IOException or UnauthorizedAccessException;

    /// <summary>For a stored record: a null where the record holds a value does not read, as broken JSON does not.</summary>
    public static JsonSerializerOptions Strict(JsonSerializerOptions options) =>
        new(options) { RespectNullableAnnotations = true };
}
