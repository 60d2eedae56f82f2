using Pellix.Engine.Drawing;
using Pellix.Engine.Timing;

namespace Pellix.Engine.Particles;

/// <summary>
/// A start colour for each particle: a random blend between two colours, or one of a palette (confetti).
/// A plain colour converts to a constant.
/// </summary>
public readonly record struct ColorRange(Color Min, Color Max)
{
    public IReadOnlyList<Color>? Palette { get; init; }

    public static implicit operator ColorRange(Color color) => new(color, color);

    public static ColorRange OneOf(params Color[] colors)
    {
        ArgumentOutOfRangeException.ThrowIfZero(colors.Length);
        return new ColorRange(colors[0], colors[0]) { Palette = [.. colors] };
    }

    public Color Pick(IRandomSource random)
    {
        if (Palette is { Count: > 0 } palette)
        {
            return palette[random.NextInt(0, palette.Count)];
        }

        return Min == Max ? Min : Color.Lerp(Min, Max, random.NextFloat());
    }
}
