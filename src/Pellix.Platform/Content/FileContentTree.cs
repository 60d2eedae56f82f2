using System.Text.Json;
using System.Text.Json.Nodes;
using Pellix.Engine.Diagnostics;
using Pellix.Engine.Timing;
using Pellix.Platform.Storage;

namespace Pellix.Platform.Content;

/// <summary>
/// The content database as a JSON file. Reads come from the writable copy once there is one, else from the
/// shipped tree; writes always go to the copy, so the shipped tree is never changed. The file is read again
/// whenever it has changed on disk. A copy that cannot be read is set aside and the shipped tree serves again.
/// </summary>
public sealed class FileContentTree(string shippedPath, string copyPath, IBackgroundWork background, EngineLog? log = null) : IContentTree
{
    private readonly Lock _gate = new();
    private JsonNode? _root;
    private string? _loadedPath;
    private DateTime _loadedStamp;

    public Task<JsonNode?> ReadAsync(string path) =>
        background.Run(() => ContentNodes.Find(Root(), path)?.DeepClone());

    public Task<IReadOnlyList<KeyValuePair<string, JsonNode>>> ChildrenAsync(string path, ContentQuery? query = null) =>
        background.Run(() => Snapshot(ContentNodes.Children(ContentNodes.Find(Root(), path), query)));

    public Task WriteAsync(string path, JsonNode? value) => background.Run(() =>
    {
        lock (_gate)
        {
            var root = ContentNodes.Replace(Root()?.DeepClone(), path, value?.DeepClone());
            AtomicFile.WriteAllText(copyPath, root.ToJsonString());
            _root = null;
        }
    });

    private JsonNode? Root()
    {
        lock (_gate)
        {
            var source = File.Exists(copyPath) ? copyPath : shippedPath;
            if (!File.Exists(source))
            {
                throw new FileNotFoundException("The content database file cannot be found.", source);
            }

            var stamp = File.GetLastWriteTimeUtc(source);
            if (_root is null || _loadedPath != source || _loadedStamp != stamp)
            {
                if (!TryParse(source, out var root))
                {
                    return Root();
                }

                _root = root;
                _loadedPath = source;
                _loadedStamp = stamp;
            }

            return _root;
        }
    }

    /// <summary>False when the copy was unreadable and has been set aside; an unreadable shipped tree faults.</summary>
    private bool TryParse(string source, out JsonNode? root)
    {
        try
        {
            root = JsonNode.Parse(File.ReadAllText(source));
            return true;
        }
        catch (Exception e) when (source == copyPath && StoredTable.IsUnreadable(e))
        {
            var aside = AtomicFile.SetAside(copyPath, "unreadable");
            log?.Warning($"The saved copy of the content database could not be read ({e.Message}); it was kept as {Path.GetFileName(aside)} and the shipped content applies.");
            root = null;
            return false;
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"The content database {source} could not be read: {e.Message}", e);
        }
    }

    private static IReadOnlyList<KeyValuePair<string, JsonNode>> Snapshot(IReadOnlyList<KeyValuePair<string, JsonNode>> children) =>
        [.. children.Select(c => new KeyValuePair<string, JsonNode>(c.Key, c.Value.DeepClone()))];
}
