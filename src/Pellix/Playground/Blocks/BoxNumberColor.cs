using Pellix.Engine.Drawing;

namespace Pellix.Playground.Blocks;

/// <summary>
/// The colour a box's number is drawn in: the level's text colour, except that a light number on a light fill
/// (white on yellow, orange or light green) would barely show, so it takes a deep shade of the fill instead.
/// </summary>
public static class BoxNumberColor
{
    // Relative luminance above which a colour counts as light: the yellow, orange and light green fills are,
    // the mid greens, blues and reds that carry white numbers well are not.
    public const float LightLuminance = 0.5f;

    // Deep enough to stand out on its own fill, and still that fill's hue.
    private const float DarkShade = 0.35f;

    public static Color For(Color fill, Color text) =>
        IsLight(fill) && IsLight(text) ? fill.Shade(DarkShade).WithAlpha(text.A) : text;

    public static bool IsLight(Color color) => Luminance(color) > LightLuminance;

    /// <summary>The relative luminance of the colour as seen, from 0 for black to 1 for white.</summary>
    public static float Luminance(Color color) =>
        (0.2126f * Linear(color.R)) + (0.7152f * Linear(color.G)) + (0.0722f * Linear(color.B));

    private static float Linear(float channel) =>
        channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
}
