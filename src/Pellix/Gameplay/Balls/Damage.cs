namespace Pellix.Gameplay.Balls;

/// <summary>Life-point arithmetic that saturates, so a huge hit can never wrap round and heal a block.</summary>
public static class Damage
{
    public static int Subtract(int lifepoints, int damage)
    {
        var result = (long)lifepoints - damage;
        return (int)Math.Clamp(result, int.MinValue, int.MaxValue);
    }

    public static int Multiply(int times, int damage) => (int)Math.Clamp((long)times * damage, int.MinValue, int.MaxValue);
}
