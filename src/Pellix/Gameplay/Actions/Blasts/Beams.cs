using System.Numerics;

namespace Pellix.Gameplay.Actions;

public static class Beams
{
    public const float Width = 1f;

    /// <summary>The +x axis turned counter-clockwise by the angle.</summary>
    public static Vector2 Direction(float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(radians), MathF.Sin(radians));
    }

    /// <summary>Damage that cannot wrap round to a negative number and heal what it hits.</summary>
    public static int Multiply(int times, int damage) => (int)Math.Clamp((long)times * damage, int.MinValue, int.MaxValue);
}
