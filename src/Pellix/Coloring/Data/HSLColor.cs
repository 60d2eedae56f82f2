/*
 * Turns a hue, saturation and lightness triple into an opaque RGB colour, which is how
 * ColorsHelper gets back from a shifted colour.
 */
using Pellix.Engine.Drawing;

namespace Pellix.Coloring.Data;

/// <summary>Hue in degrees, saturation and lightness out of 100.</summary>
#pragma warning disable IDE1006 // The colour maths names its parts as the formulas do.
public sealed record HSLColor(float h, float s, float l)
#pragma warning restore IDE1006
{
    public Color ToRGB()
    {
        var saturation = s / 100;
        var lightness = l / 100;
        if (saturation == 0)
        {
            return new Color(lightness, lightness, lightness, 1f);
        }

        var t2 = lightness < 0.5f ? lightness * (1 + saturation) : lightness + saturation - (lightness * saturation);
        var t1 = (2 * lightness) - t2;
        // The hue becomes a fraction of a full turn, and red and blue are read a third of a turn
        // either side of green. Hue 120 gives k = 1/3, so green lands on t2.
        var k = h / 60 / 6;
        return new Color(ColorCalc(k + (1f / 3), t1, t2), ColorCalc(k, t1, t2), ColorCalc(k - (1f / 3), t1, t2), 1f);
    }

    public static float ColorCalc(float c, float t1, float t2)
    {
        if (c < 0)
        {
            c += 1;
        }

        if (c > 1)
        {
            c -= 1;
        }

        return 6 * c < 1 ? t1 + ((t2 - t1) * 6 * c)
            : 2 * c < 1 ? t2
            : 3 * c < 2 ? t1 + ((t2 - t1) * ((2f / 3) - c) * 6)
            : t1;
    }
}
