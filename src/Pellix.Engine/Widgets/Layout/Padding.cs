/*
 * Holds edge insets, giving their sums for measuring and a shrunk rectangle for arranging.
 */
namespace Pellix.Engine.Widgets.Layout;

/// <summary>Space kept free inside a rectangle, in interface pixels.</summary>
public readonly record struct Padding(float Left, float Bottom, float Right, float Top)
{
    public static Padding All(float value) => new(value, value, value, value);

    /// <summary>
    /// Symmetric(8, 4) sets left and right to 8, bottom and top to 4, so Horizontal is 16.
    /// </summary>
    public static Padding Symmetric(float horizontal, float vertical) => new(horizontal, vertical, horizontal, vertical);

    public float Horizontal => Left + Right;

    public float Vertical => Bottom + Top;

    public UiRect Shrink(UiRect rect) => rect.Inset(Left, Bottom, Right, Top);
}
