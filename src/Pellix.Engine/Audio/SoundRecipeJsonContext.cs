using System.Text.Json.Serialization;

namespace Pellix.Engine.Audio;

/// <summary>Generated at build time, so recipes load without reflection, also in trimmed builds.</summary>
[JsonSerializable(typeof(SoundRecipe))]
internal sealed partial class SoundRecipeJsonContext : JsonSerializerContext;
