/*
 * Implements ISpatialMath for Vector3 as stateless, componentwise operations.
 */
using System.Numerics;

namespace Pellix.Engine.Tweens;

public readonly struct Vector3Math : ISpatialMath<Vector3>
{
    /// <summary>
    /// Values of t outside 0 to 1 extrapolate: from 0 to 10 at -0.5 gives -5.
    /// </summary>
    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * t;

    public static Vector3 Add(Vector3 a, Vector3 b) => a + b;

    public static Vector3 Subtract(Vector3 a, Vector3 b) => a - b;

    public static Vector3 Scale(Vector3 value, float factor) => value * factor;

    public static Vector3 Multiply(Vector3 a, Vector3 b) => a * b;

    public static Vector3 FromAxes(Vector3 axes) => axes;

    public static Vector3 Up => Vector3.UnitY;
}
