/*
 * Implements ISpatialMath for Vector2 as stateless, componentwise operations.
 */
using System.Numerics;

namespace Pellix.Engine.Tweens;

public readonly struct Vector2Math : ISpatialMath<Vector2>
{
    /// <summary>
    /// t is not clamped: from 0 to 10 at 1.2 gives 12, past the end.
    /// </summary>
    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * t;

    public static Vector2 Add(Vector2 a, Vector2 b) => a + b;

    public static Vector2 Subtract(Vector2 a, Vector2 b) => a - b;

    public static Vector2 Scale(Vector2 value, float factor) => value * factor;

    public static Vector2 Multiply(Vector2 a, Vector2 b) => a * b;

    /// <summary>
    /// Z is dropped, so (1, 2, 3) becomes (1, 2).
    /// </summary>
    public static Vector2 FromAxes(Vector3 axes) => new(axes.X, axes.Y);

    public static Vector2 Up => Vector2.UnitY;
}
