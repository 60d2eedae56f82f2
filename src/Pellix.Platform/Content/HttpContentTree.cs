using System.Globalization;
using System.Net;
using System.Text;
using System.Text.Json.Nodes;

namespace Pellix.Platform.Content;

/// <summary>
/// The content database served as JSON over HTTP: a node is GET, PUT or DELETE at "{address}/{path}.json".
/// Queries are sent along and applied again here, so a plain file server serves as well as a database.
/// </summary>
public sealed class HttpContentTree(Uri address, HttpClient http) : IContentTree
{
    public async Task<JsonNode?> ReadAsync(string path)
    {
        using var response = await http.GetAsync(NodeUri(path, null)).ConfigureAwait(false);
        if (response.StatusCode == HttpStatusCode.NotFound)
        {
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
