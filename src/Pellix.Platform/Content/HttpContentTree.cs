using System.Globalization;
using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using Pellix.Engine.Diagnostics;

namespace Pellix.Platform.Content;

/// <summary>
/// The content database served as JSON over HTTP: a node is GET, PUT or DELETE at "{address}/{path}.json".
/// Queries are sent along and applied again here, so a plain file server serves as well as a database.
/// A missing node answers "null" or 404; when the address itself answers 404 as well, the database has
/// nothing there at all, which is said once instead of passing silently for an empty database.
/// </summary>
public sealed class HttpContentTree(Uri address, HttpClient http, EngineLog? log = null) : IContentTree
{
    private readonly Lazy<Task> _addressCheck = new(() => CheckAddress(address, http, log));

    public async Task<JsonNode?> ReadAsync(string path)
    {
        using var response = await http.GetAsync(NodeUri(path, null)).ConfigureAwait(false);
        if (response.StatusCode == HttpStatusCode.NotFound)
        {
            await _addressCheck.Value.ConfigureAwait(false);
            return null;
        }

        response.EnsureSuccessStatusCode();
        var text = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
        return string.IsNullOrWhiteSpace(text) ? null : JsonNode.Parse(text);
    }

    public async Task<IReadOnlyList<KeyValuePair<string, JsonNode>>> ChildrenAsync(string path, ContentQuery? query = null)
    {
        using var response = await http.GetAsync(NodeUri(path, query)).ConfigureAwait(false);
        if (response.StatusCode == HttpStatusCode.NotFound)
        {
            await _addressCheck.Value.ConfigureAwait(false);
            return [];
        }

        response.EnsureSuccessStatusCode();
        var text = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
        return ContentNodes.Children(string.IsNullOrWhiteSpace(text) ? null : JsonNode.Parse(text), query);
    }

    public async Task WriteAsync(string path, JsonNode? value)
    {
        using var response = value is null
            ? await http.DeleteAsync(NodeUri(path, null)).ConfigureAwait(false)
            : await http.PutAsync(NodeUri(path, null), new StringContent(value.ToJsonString(), Encoding.UTF8, "application/json")).ConfigureAwait(false);
        response.EnsureSuccessStatusCode();
    }

    // Only the warning hangs on this: whatever goes wrong here, the read stays what it was, a missing node.
    private static async Task CheckAddress(Uri address, HttpClient http, EngineLog? log)
    {
        try
        {
            using var response = await http.GetAsync(address).ConfigureAwait(false);
            if (response.StatusCode == HttpStatusCode.NotFound)
            {
                log?.Warning($"The content database has nothing at {address} (it answers 404); play goes on from the stored content.");
            }
        }
        catch (HttpRequestException)
        {
        }
    }

    private Uri NodeUri(string path, ContentQuery? query)
    {
        var escaped = string.Join('/', ContentPath.Split(path).Select(Uri.EscapeDataString));
        var builder = new UriBuilder(new Uri(address, address.AbsolutePath.TrimEnd('/') + "/" + escaped + ".json"));
        builder.Query = query is null ? string.Empty : QueryText(query);
        return builder.Uri;
    }

    private static string QueryText(ContentQuery query)
    {
        var parts = new List<string> { "orderBy=" + Uri.EscapeDataString($"\"{query.OrderByChild}\"") };
        AddNumber(parts, "startAt", query.StartAt);
        AddNumber(parts, "endAt", query.EndAt);
        AddNumber(parts, "equalTo", query.EqualTo);
        if (query.LimitToFirst is { } limit)
        {
            parts.Add("limitToFirst=" + limit.ToString(CultureInfo.InvariantCulture));
        }

        return string.Join('&', parts);
    }

    private static void AddNumber(List<string> parts, string name, double? value)
    {
        if (value is { } v)
        {
            parts.Add(name + "=" + v.ToString(CultureInfo.InvariantCulture));
        }
    }
}
