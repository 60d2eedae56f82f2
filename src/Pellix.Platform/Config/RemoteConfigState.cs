using System.Text.Json;
using Pellix.Platform.Storage;

namespace Pellix.Platform.Config;

/// <summary>What "remote-config.json" holds: the active values, the fetched ones not yet active, and when the last fetch ran.</summary>
internal sealed record RemoteConfigState(Dictionary<string, string> Active, Dictionary<string, string>? Fetched, DateTimeOffset? FetchTime)
{
    public static readonly RemoteConfigState Empty = new(new Dictionary<string, string>(StringComparer.Ordinal), null, null);

    public static readonly JsonSerializerOptions JsonOptions = new() { WriteIndented = true, PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    public static readonly JsonSerializerOptions ReadOptions = StoredTable.Strict(JsonOptions);
}
