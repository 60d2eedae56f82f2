using Pellix.Core;

namespace Pellix.Tools.Content;

/// <summary>One picture as the content build made it: the record the game stores, and the SVG art of each piece by name.</summary>
internal sealed record PictureSource(ColoringImage Image, IReadOnlyDictionary<string, string> Sprites);
