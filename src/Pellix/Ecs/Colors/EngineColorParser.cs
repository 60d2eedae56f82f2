/*
 * Prints a colour as its palette name or as rounded hexadecimal, and leaves parsing to
 * CustomColorParser so that both accept the same texts.
 */
using System.Globalization;
using Pellix.Engine.Drawing;

namespace Pellix.Ecs.Colors;

/// <summary>The same text form, with hexadecimal printing rounded and clamped rather than truncated.</summary>
public static class EngineColorParser
{
    public static Color? Parse(string? text) => CustomColorParser.Parse(text);

    public static string ToString(Color color)
    {
        foreach (var entry in GameColor.AllGameColors)
        {
            if (GameColor.AreEqual(entry.Color, color))
            {
                return entry.Name;
            }
        }

        return string.Format(CultureInfo.InvariantCulture, "#{0:X2}{1:X2}{2:X2}{3:X2}", Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));
    }

    /// <summary>
    /// A channel of 0.5 gives 127.5, rounded to 128 (80), where truncation gives 7F; 1.2 gives 306,
    /// clamped to 255 so it stays two digits.
    /// </summary>
    private static int Byte(float channel) => Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);
}
