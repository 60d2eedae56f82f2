using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pellix.Tools.Crash;

/// <summary>
/// One line the played process writes, flushed at once so that a kill loses nothing that was said:
/// <c>launched</c> with what it found saved, <c>balance</c> after the wallet wrote a new balance, <c>shown</c>
/// when a won level's end screen came up.
/// </summary>
public sealed record CrashLine(string Event, IReadOnlyList<string>? Passed = null, int? Coins = null, int? Diamonds = null, int? Level = null, string? Uuid = null)
{
    public const string Launched = "launched";
    public const string Balance = "balance";
    public const string Shown = "shown";

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    public string ToJson() => JsonSerializer.Serialize(this, Options);

    /// <summary>The line, or null for anything else the process printed.</summary>
    public static CrashLine? TryParse(string text)
    {
        if (!text.StartsWith('{'))
        {
            return null;
        }

        try
        {
            return JsonSerializer.Deserialize<CrashLine>(text, Options);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
