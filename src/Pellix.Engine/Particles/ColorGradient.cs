using Pellix.Engine.Drawing;

namespace Pellix.Engine.Particles;

/// <summary>
/// A colour factor over a particle's life (0 at birth, 1 at death) through two or three keys, or through
/// separate colour and alpha keys; it multiplies the start colour, so white keeps it and a falling alpha
/// fades it out.
/// </summary>
public readonly record struct ColorGradient(Color Start, Color Middle, Color End, float MiddleAt = 0.5f)
{
    public static readonly ColorGradient White = new(Color.White, Color.White);

    public ColorGradient(Color start, Color end)
        : this(start, Color.Lerp(start, end, 0.5f), end)
    {
    }

    private GradientKey<Color>[]? ColorKeys { get; init; }

    private GradientKey<float>[]? AlphaKeys { get; init; }

    public static implicit operator ColorGradient(Color color) => new(color, color);

    /// <summary>
    /// Colour and alpha each through their own keys, linear between them and held before the first and after
    /// the last; keys at one time count in the order given, so the later one holds after it.
    /// </summary>
    public static ColorGradient FromKeys(IEnumerable<GradientKey<Color>> colorKeys, IEnumerable<GradientKey<float>> alphaKeys)
    {
        var colors = colorKeys.OrderBy(k => k.Time).ToArray();
        var alphas = alphaKeys.OrderBy(k => k.Time).ToArray();
        if (colors.Length == 0 || alphas.Length == 0)
        {
            throw new ArgumentException("A gradient needs at least one colour key and one alpha key.");
        }

        return new ColorGradient(Color.White, Color.White) { ColorKeys = colors, AlphaKeys = alphas };
    }

    /// <summary>White, with alpha through the given keys: the usual fade.</summary>
    public static ColorGradient Fade(float start, float middle, float end, float middleAt = 0.5f) =>
        new(Color.White.WithAlpha(start), Color.White.WithAlpha(middle), Color.White.WithAlpha(end), middleAt);

    public Color Evaluate(float t)
    {
        if (ColorKeys is { } colors && AlphaKeys is { } alphas)
        {
            return Along(colors, t, Color.Lerp).WithAlpha(Along(alphas, t, static (a, b, f) => a + ((b - a) * f)));
        }

        var (second, local) = ParticleCurve.Locate(t, MiddleAt);
        return second ? Color.Lerp(Middle, End, local) : Color.Lerp(Start, Middle, local);
    }

    private static T Along<T>(GradientKey<T>[] keys, float t, Func<T, T, float, T> lerp)
    {
        if (t <= keys[0].Time || keys.Length == 1)
        {
            return keys[0].Value;
        }

        for (var i = keys.Length - 1; i > 0; i--)
        {
            if (t >= keys[i].Time)
            {
                return i == keys.Length - 1 ? keys[i].Value : Between(keys[i], keys[i + 1], t, lerp);
            }
        }

        return Between(keys[0], keys[1], t, lerp);
    }

    private static T Between<T>(GradientKey<T> from, GradientKey<T> to, float t, Func<T, T, float, T> lerp) =>
        to.Time <= from.Time ? to.Value : lerp(from.Value, to.Value, (t - from.Time) / (to.Time - from.Time));
}
