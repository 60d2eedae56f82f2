using System.Numerics;

namespace Pellix.Engine.Tweens;

public readonly struct FloatMath : ISpatialMath<float>
{
    public static float Lerp(float from, float to, float t) => from + (to - from) * t;

    public static float Add(float a, float b) => a + b;

    public static float Subtract(float a, float b) => a - b;

    public static float Scale(float value, float factor) => value * factor;

    public static float Multiply(float a, float b) => a * b;

    public static float FromAxes(Vector3 axes) => axes.X;

    // A lone number has no direction, so a jump raises the value itself.
    public static float Up => 1f;
}
