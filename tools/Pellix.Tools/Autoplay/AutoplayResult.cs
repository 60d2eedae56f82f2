using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pellix.Tools.Autoplay;

/// <summary>One level played by the bot: the line it prints.</summary>
public sealed record AutoplayResult(
    [property: JsonPropertyName("level")] int Level,
    [property: JsonPropertyName("won")] bool Won,
    [property: JsonPropertyName("turns")] int Turns,
    [property: JsonPropertyName("score")] int Score,
    [property: JsonPropertyName("stars")] int Stars)
{
    public string ToJsonLine() => JsonSerializer.Serialize(this);
}
