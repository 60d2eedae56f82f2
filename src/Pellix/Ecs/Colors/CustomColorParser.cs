using System.Globalization;
using Pellix.Engine.Drawing;

namespace Pellix.Ecs.Colors;

/// <summary>
/// The text form of every stored or exchanged colour: a palette name, or hexadecimal RGB(A) with an optional
/// "#". Parsing never throws; each caller picks its own fallback.
/// </summary>
public static class CustomColorParser
{
    public static Color? Parse(string? text)
    {
        if (text is null)
        {
            return null;
        }

        foreach (var entry in GameColor.AllGameColors)
        {
            if (string.Equals(entry.Name, text, StringComparison.Ordinal))
            {
                return entry.Color;
            }
        }

        if (text.StartsWith('#'))
        {
            return TryParseHtmlString(text, out var hashed) ? hashed : null;
        }

        return TryParseHtmlString("#" + text, out var color) ? color : null;
    }

    public static bool TryParseHtmlString(string? text, out Color color)
    {
        color = default;
        if (text is null)
        {
            return false;
        }

        try
        {
            var digits = text.StartsWith('#') ? text[1..] : text;
            if (digits.Length is not (6 or 8))
            {
                return false;
            }

            var alpha = digits.Length == 8 ? Channel(digits, 6) : 1f;
            color = new Color(Channel(digits, 0), Channel(digits, 2), Channel(digits, 4), alpha);
            return true;
        }
        catch (Exception exception) when (exception is FormatException or OverflowException or ArgumentException)
        {
            color = default;
            return false;
        }
    }

    /// <summary>The palette name when one matches, else "#" and eight upper-case digits, truncated.</summary>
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

    // Blanks around the digits of a pair are tolerated, as the stored data has them.
    private static float Channel(string digits, int start) =>
        int.Parse(digits.AsSpan(start, 2).Trim(), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture) / 255f;

    private static int Byte(float channel) => (int)(channel * 255f);
}
