using System.Numerics;
using SkiaSharp;

namespace Pellix.Engine.Widgets;

/// <summary>A rectangle in interface pixels with y up: <see cref="Min"/> is the bottom-left corner.</summary>
public readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(X + Width, Y + Height);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + (Width / 2f), Y + (Height / 2f));

    public float Left => X;

    public float Right => X + Width;

    public float Bottom => Y;

    public float Top => Y + Height;

    public bool Contains(Vector2 point) => point.X >= X && point.X <= Right && point.Y >= Y && point.Y <= Top;

    public UiRect Inset(float left, float bottom, float right, float top) =>
        new(X + left, Y + bottom, Math.Max(0, Width - left - right), Math.Max(0, Height - bottom - top));

    public UiRect Inset(float all) => Inset(all, all, all, all);

    /// <summary>The same rectangle for Skia in the node's local space (y up: its "top" is the bottom edge).</summary>
    public SKRect ToSkia() => new(X, Y, Right, Top);
}
