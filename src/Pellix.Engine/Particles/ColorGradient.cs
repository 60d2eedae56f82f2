using Pellix.Engine.Drawing;

namespace Pellix.Engine.Particles;

/// <summary>
/// A colour factor over a particle's life (0 at birth, 1 at death) through two or three keys; it
/// multiplies the start colour, so white keeps it and a falling alpha fades it out.
/// </summary>
public readonly record struct ColorGradient(Color Start, Color Middle, Color End, float MiddleAt = 0.5f)
{
    public static readonly ColorGradient White = new(Color.White, Color.White);

    public ColorGradient(Color start, Color end)
        : this(start, Color.Lerp(start, end, 0.5f), end)
    {
    }

    public static implicit operator ColorGradient(Color color) => new(color, color);

    /// <summary>White, with alpha through the given keys: the usual fade.</summary>
    public static ColorGradient Fade(float start, float middle, float end, float middleAt = 0.5f) =>
        new(Color.White.WithAlpha(start), Color.White.WithAlpha(middle), Color.White.WithAlpha(end), middleAt);

    public Color Evaluate(float t)
    {
        var (second, local) = ParticleCurve.Locate(t, MiddleAt);
        return second ? Color.Lerp(Middle, End, local) : Color.Lerp(Start, Middle, local);
    }
}
