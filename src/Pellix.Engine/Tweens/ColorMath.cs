/*
 * Supplies tweens with colour arithmetic, leaving interpolation to Color.Lerp and combining the
 * four channels separately, with no clamping of its own.
 */
using Pellix.Engine.Drawing;

namespace Pellix.Engine.Tweens;

/// <summary>Colours tween channel by channel, alpha included.</summary>
public readonly struct ColorMath : ITweenMath<Color>
{
    public static Color Lerp(Color from, Color to, float t) => Color.Lerp(from, to, t);

    public static Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    public static Color Subtract(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);
}
