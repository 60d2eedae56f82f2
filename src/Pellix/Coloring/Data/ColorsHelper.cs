using Pellix.Engine.Drawing;

namespace Pellix.Coloring.Data;

/// <summary>The colour maths of the colouring book: a count-weighted blend, and an HSL shift of one colour toward another.</summary>
public static class ColorsHelper
{
    private const int HueDeviation = 25;
    private const int SaturationDeviation = 35;
    private const int LightnessDeviation = 50;

    /// <summary>The count-weighted mean of the channels with alpha 1; nothing gives clear, one entry comes back as it is.</summary>
    public static Color BlendColors((Color Color, int Count)[]? colorsStatistics)
    {
        if (colorsStatistics is null || colorsStatistics.Length == 0)
        {
            return Color.Clear;
        }

        if (colorsStatistics.Length == 1)
        {
            return colorsStatistics[0].Color;
        }

        var n = colorsStatistics.Length;
        var total = colorsStatistics.Sum(entry => entry.Count);
        float r = 0, g = 0, b = 0;
        foreach (var (color, count) in colorsStatistics)
        {
            // All counts zero make every weight NaN, which the cap turns into white.
            var weight = (float)(count * n) / total;
            r += color.R * weight;
            g += color.G * weight;
            b += color.B * weight;
        }

        return new Color(BlendValues(r, n), BlendValues(g, n), BlendValues(b, n), 1f);
    }

    public static float BlendValues(float sum, int valuesNumber)
    {
        var value = sum / valuesNumber;
        return float.IsNaN(value) ? 1f : Math.Min(value, 1f);
    }

    /// <summary>Moves part of the way toward <paramref name="shiftingColor"/>; the hue never crosses the 0/360 seam.</summary>
    public static Color ShiftColor(Color basicColor, Color shiftingColor)
    {
        var basic = ToHSL(basicColor);
        var shifting = ToHSL(shiftingColor);
        return new HSLColor(
            ShiftValue(basic.h, shifting.h, HueDeviation, 360),
            ShiftValue(basic.s, shifting.s, SaturationDeviation, 100),
            ShiftValue(basic.l, shifting.l, LightnessDeviation, 100)).ToRGB();
    }

    public static float ShiftValue(float basicValue, float shiftingValue, int deviation, int maxValue)
    {
        if (deviation == 0)
        {
            return basicValue;
        }

        if (deviation == maxValue)
        {
            return shiftingValue;
        }

        var value = ((shiftingValue - basicValue) * deviation / maxValue) + basicValue;
        return value < 0 ? value + maxValue : value;
    }

    public static HSLColor ToHSL(Color color)
    {
        var max = Math.Max(color.R, Math.Max(color.G, color.B));
        var min = Math.Min(color.R, Math.Min(color.G, color.B));
        var l = (max + min) / 2;
        if (max == min)
        {
            return new HSLColor(0, 0, l * 100);
        }

        var delta = max - min;
        var s = l < 0.5f ? delta / (max + min) : delta / (2 - max - min);
        var hue = Sector(color, max, delta) * 60;
        return new HSLColor(hue < 0 ? hue + 360 : hue, s * 100, l * 100);
    }

    private static float Sector(Color color, float max, float delta) =>
        color.R == max ? (color.G - color.B) / delta
        : color.G == max ? ((color.B - color.R) / delta) + 2
        : ((color.R - color.G) / delta) + 4;
}
