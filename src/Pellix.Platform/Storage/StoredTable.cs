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

    /// <summary>The failures that mean the file's text cannot be taken as it is.</summary>
    public static bool IsUnreadable(Exception e) => e is JsonException or InvalidDataException;
}
