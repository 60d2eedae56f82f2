using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pellix.Engine.Audio;

/// <summary>
/// A sound described as text: layers summed, then optionally scaled so the loudest sample sits at
/// <paramref name="PeakDecibels"/>. The name is the recipe's file name, not part of its JSON.
/// </summary>
/// <param name="PeakDecibels">Loudest sample of the result in dB below full scale (e.g. -6); absent keeps the layer gains as written.</param>
/// <param name="Seed">Seeds the noise, so one recipe always renders the same samples.</param>
public sealed record SoundRecipe(IReadOnlyList<SoundLayer> Layers, double? PeakDecibels = null, uint Seed = 1)
{
    private static readonly JsonSerializerOptions JsonOptions = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter<Waveform>(JsonNamingPolicy.CamelCase, allowIntegerValues: false) },
        TypeInfoResolver = SoundRecipeJsonContext.Default,
    };

    [JsonIgnore]
    public string Name { get; init; } = "";

    /// <exception cref="InvalidDataException">The text is not a valid recipe.</exception>
    public static SoundRecipe Parse(string name, string json)
    {
        SoundRecipe? recipe;
        try
        {
            recipe = JsonSerializer.Deserialize<SoundRecipe>(json, JsonOptions);
        }
        catch (JsonException exception)
        {
            throw new InvalidDataException($"Sound recipe '{name}': {exception.Message}", exception);
        }

        recipe = (recipe ?? throw new InvalidDataException($"Sound recipe '{name}' is empty.")) with { Name = name };
        recipe.Validate();
        return recipe;
    }

    /// <summary>Reads a recipe file; the sound is named after the file, without its extension.</summary>
    public static SoundRecipe Load(string path) => Parse(Path.GetFileNameWithoutExtension(path), File.ReadAllText(path));

    /// <exception cref="InvalidDataException">Something in the recipe cannot be rendered.</exception>
    public void Validate()
    {
        if (string.IsNullOrWhiteSpace(Name))
        {
            throw new InvalidDataException("A sound recipe needs a name.");
        }

        if (Layers is null || Layers.Count == 0)
        {
            throw new InvalidDataException($"Sound recipe '{Name}' has no layers.");
        }

        for (var i = 0; i < Layers.Count; i++)
        {
            var problem = Layers[i] is { } layer ? layer.Problem() : "is empty";
            if (problem is not null)
            {
                throw new InvalidDataException($"Sound recipe '{Name}', layer {i}: {problem}.");
            }
        }

        if (PeakDecibels is { } peak && (!double.IsFinite(peak) || peak > 0))
        {
            throw new InvalidDataException($"Sound recipe '{Name}': peakDecibels must be 0 or below.");
        }
    }
}
