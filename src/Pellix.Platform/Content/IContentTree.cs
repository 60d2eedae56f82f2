using System.Text.Json.Nodes;

namespace Pellix.Platform.Content;

/// <summary>
/// The content database: one JSON tree addressed by slash-separated paths. A missing node reads as null or as
/// no children; a source that cannot be reached faults the task.
/// </summary>
public interface IContentTree
{
    Task<JsonNode?> ReadAsync(string path);

    /// <summary>The children of the node at <paramref name="path"/>, in key order or in the query's order.</summary>
    Task<IReadOnlyList<KeyValuePair<string, JsonNode>>> ChildrenAsync(string path, ContentQuery? query = null);

    /// <summary>Replaces the node at <paramref name="path"/>; null removes it.</summary>
    Task WriteAsync(string path, JsonNode? value);
}
