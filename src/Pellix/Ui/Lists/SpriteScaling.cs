using System.Numerics;

namespace Pellix.Ui.Lists;

/// <summary>The sums that keep a sprite undistorted under a parent stretched by its scale.</summary>
public static class SpriteScaling
{
    /// <summary>Keeps the proportions of the given scale, sized by the parent's smaller axis.</summary>
    public static Vector2 PreserveAspect(Vector2 parentScale, Vector2 scale) => parentScale.X > parentScale.Y
        ? new Vector2(parentScale.Y / parentScale.X * scale.X, scale.Y)
        : new Vector2(scale.X, parentScale.X / parentScale.Y * scale.Y);

    /// <summary>A sliced sprite that cancels its parent's scale and is drawn at the parent's size, less the offset on each side.</summary>
    public static (Vector2 Scale, Vector2 Position, Vector2 Size) Sliced(Vector2 parentScale, Vector2 position, Vector2 offset) => (
        new Vector2(1 / parentScale.X, 1 / parentScale.Y),
        new Vector2(position.X / parentScale.X, position.Y / parentScale.Y),
        new Vector2(parentScale.X - (2 * offset.X), parentScale.Y - (2 * offset.Y)));

    /// <summary>A right triangle whose sides lie the offset inside the parent's triangle with legs (a, b).</summary>
    public static (Vector2 Scale, Vector2 Position, Vector2 Size) Triangle(Vector2 parentScale, float offset, bool isLeft, bool isBottom)
    {
        var (a, b) = (parentScale.X, parentScale.Y);
        var q = 1 - (((1 / a) + (1 / b) + MathF.Sqrt((1 / (a * a)) + (1 / (b * b)))) * offset);
        var sx = isLeft ? -1 : 1;
        var sy = isBottom ? -1 : 1;
        var position = new Vector2(
            (((a - (a * q)) / 2) - offset) * sx / a,
            (((b - (b * q)) / 2) - offset) * sy / b);
        return (new Vector2(1 / a, 1 / b), position, new Vector2(a * q, b * q));
    }
}
