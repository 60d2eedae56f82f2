using Pellix.Engine.Drawing;
using Pellix.Engine.Particles;

namespace Pellix.Themes;

/// <summary>A picture (a content path, or none) and a colour; a clear colour stands for no colour.</summary>
public sealed record ImageObject(string? Sprite, Color Color);

/// <summary>One entry per theme with a common fallback.</summary>
public abstract class ThemedAsset<T>(T common)
{
    public T Common { get; init; } = common;

    public Dictionary<Theme, T> Themes { get; init; } = [];
}

public sealed class ThemedImage(ImageObject common) : ThemedAsset<ImageObject>(common);

public sealed class ThemedText(Color common) : ThemedAsset<Color>(common);

public sealed class ThemedGradient(ColorGradient common) : ThemedAsset<ColorGradient>(common);
