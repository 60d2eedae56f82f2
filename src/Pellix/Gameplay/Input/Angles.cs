using System.Numerics;

namespace Pellix.Gameplay.Input;

/// <summary>Angles in degrees, counter-clockwise from the +x axis.</summary>
public static class Angles
{
    public static Vector2 Direction(float degrees)
    {
        var radians = degrees * (MathF.PI / 180f);
        return new Vector2(MathF.Cos(radians), MathF.Sin(radians));
    }

    /// <summary>The signed angle from +x to the vector, from -180 to 180.</summary>
    public static float Of(Vector2 vector) => MathF.Atan2(vector.Y, vector.X) * (180f / MathF.PI);
}
