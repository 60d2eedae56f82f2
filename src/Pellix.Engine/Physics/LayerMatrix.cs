/*
 * Keeps one 32-bit mask per layer, where bit b of mask a says that a and b collide; Set writes
 * both directions, so the argument order of Collide does not matter.
 */
namespace Pellix.Engine.Physics;

/// <summary>Which of the 32 layers collide with which; all pairs collide until told otherwise.</summary>
internal sealed class LayerMatrix
{
    public const int LayerCount = 32;

    private readonly uint[] _masks = new uint[LayerCount];

    public LayerMatrix() => Array.Fill(_masks, uint.MaxValue);

    public uint MaskOf(int layer) => _masks[layer];

    public bool Collide(int a, int b) => (_masks[a] & (1u << b)) != 0;

    public void Set(int a, int b, bool collide)
    {
        // Both checks come before any write: C# shifts by the count modulo 32, so 1u << 32 would
        // touch layer 0's bit.
        Validate(a);
        Validate(b);
        if (collide)
        {
            _masks[a] |= 1u << b;
            _masks[b] |= 1u << a;
        }
        else
        {
            _masks[a] &= ~(1u << b);
            _masks[b] &= ~(1u << a);
        }
    }

    public static void Validate(int layer)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(layer, LayerCount - 1);
    }
}
