/*
 * Walks, changes and lists JSON trees by slash-separated path, with ContentPath.Split refusing
 * malformed paths before any node is touched. The file tree uses it for reads and writes, and the
 * HTTP tree passes its answers through Children, so both sources sort and filter alike. Nodes come
 * back as live parts of the tree, not copies, so a caller that hands them on or keeps the old tree
 * must clone. No state is held between calls, and locking is left to the caller.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pellix.Platform.Content;

/// <summary>Finding, replacing and ordering nodes of an in-memory tree, the same way for every source.</summary>
public static class ContentNodes
{
    public static JsonNode? Find(JsonNode? root, string path)
    {
        var node = root;
        foreach (var key in ContentPath.Split(path))
        {
            node = Child(node, key);
            if (node is null)
            {
                return null;
            }
        }

        return node;
    }

    public static JsonNode Replace(JsonNode? root, string path, JsonNode? value)
    {
        // An object root is changed in place and returned; any other root, null included, gives
        // way to a new object.
        var top = root as JsonObject ?? [];
        var keys = ContentPath.Split(path);
        var parent = top;
        foreach (var key in keys[..^1])
        {
            // A missing or non-object step is overwritten by an empty object: writing 1 at "a/b"
            // into {"a":5} gives {"a":{"b":1}}.
            if (parent[key] is not JsonObject next)
            {
                next = [];
                parent[key] = next;
            }

            parent = next;
        }

        if (value is null)
        {
            parent.Remove(keys[^1]);
        }
        else
        {
            // A JsonNode can have only one parent, so a value still attached to another tree
            // throws here; pass a detached node or a clone.
            parent[keys[^1]] = value;
        }

        return top;
    }

    public static IReadOnlyList<KeyValuePair<string, JsonNode>> Children(JsonNode? node, ContentQuery? query)
    {
        var children = AllChildren(node);
        return query is null ? [.. children.OrderBy(c => c.Key, KeyOrder.Instance)] : Apply(children, query);
    }

    /// <summary>
    /// JSON nulls count as absent. Array items are numbered before the nulls drop out, so
    /// [null,"x"] yields the single key "1", which Find resolves to the same item.
    /// </summary>
    private static List<KeyValuePair<string, JsonNode>> AllChildren(JsonNode? node) => node switch
    {
        JsonObject obj => [.. obj.Where(p => p.Value is not null).Select(p => new KeyValuePair<string, JsonNode>(p.Key, p.Value!))],
        JsonArray array => [.. array.Select((v, i) => (v, i)).Where(p => p.v is not null)
            .Select(p => new KeyValuePair<string, JsonNode>(p.i.ToString(CultureInfo.InvariantCulture), p.v!))],
        _ => [],
    };

    /// <summary>
    /// Sorts on false before true, so children without a number lead; equal numbers fall back to
    /// key order. The range is applied before the limit, so LimitToFirst counts only matching
    /// children, and a negative limit gives none.
    /// </summary>
    private static List<KeyValuePair<string, JsonNode>> Apply(List<KeyValuePair<string, JsonNode>> children, ContentQuery query)
    {
        var ordered = children
            .Select(c => (Child: c, Value: NumberAt(c.Value, query.OrderByChild)))
            .OrderBy(c => c.Value.HasValue)
            .ThenBy(c => c.Value ?? 0)
            .ThenBy(c => c.Child.Key, KeyOrder.Instance)
            .Where(c => InRange(c.Value, query))
            .Select(c => c.Child);
        return [.. query.LimitToFirst is { } limit ? ordered.Take(Math.Max(limit, 0)) : ordered];
    }

    private static bool InRange(double? value, ContentQuery query)
    {
        // Without bounds, children lacking a number stay in; a single bound is enough to drop
        // them.
        if (query.StartAt is null && query.EndAt is null && query.EqualTo is null)
        {
            return true;
        }

        return value is { } v
            && (query.StartAt is not { } start || v >= start)
            && (query.EndAt is not { } end || v <= end)
            && (query.EqualTo is not { } equal || v == equal);
    }

    /// <summary>
    /// Only a JSON number counts: the text "5" gives null, as does a child that is not an object.
    /// </summary>
    private static double? NumberAt(JsonNode node, string child) =>
        node is JsonObject obj && obj[child] is JsonValue value && value.GetValueKind() == JsonValueKind.Number
            ? value.GetValue<double>()
            : null;

    /// <summary>
    /// NumberStyles.None admits digits only, so "-1" fails to parse and the index needs just the
    /// upper check.
    /// </summary>
    private static JsonNode? Child(JsonNode? node, string key) => node switch
    {
        JsonObject obj => obj[key],
        JsonArray array when int.TryParse(key, NumberStyles.None, CultureInfo.InvariantCulture, out var i) && i < array.Count => array[i],
        _ => null,
    };

    /// <summary>Keys that are whole numbers come first in numeric order, then the rest by text.</summary>
    private sealed class KeyOrder : IComparer<string>
    {
        public static readonly KeyOrder Instance = new();

        /// <summary>
        /// Gives "2", "10", "a". Equal numbers written differently, such as "01" and "1", are told
        /// apart by text, so distinct keys never compare as equal. Digits too long for a long sort
        /// as text.
        /// </summary>
        public int Compare(string? x, string? y)
        {
            var xNumber = long.TryParse(x, NumberStyles.None, CultureInfo.InvariantCulture, out var a);
            var yNumber = long.TryParse(y, NumberStyles.None, CultureInfo.InvariantCulture, out var b);
            return (xNumber, yNumber) switch
            {
                (true, true) => a != b ? a.CompareTo(b) : string.CompareOrdinal(x, y),
                (true, false) => -1,
                (false, true) => 1,
                _ => string.CompareOrdinal(x, y),
            };
        }
    }
}
