using System.Numerics;

namespace Pellix.Engine.Tweens;

/// <summary>Four channels interpolated independently; colours tween as RGBA.</summary>
public readonly struct Vector4Math : ITweenMath<Vector4>
{
    public static Vector4 Lerp(Vector4 from, Vector4 to, float t) => from + (to - from) * t;

    public static Vector4 Add(Vector4 a, Vector4 b) => a + b;

    public static Vector4 Subtract(Vector4 a, Vector4 b) => a - b;
}
