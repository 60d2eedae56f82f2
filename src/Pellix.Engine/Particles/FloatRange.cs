using Pellix.Engine.Timing;

namespace Pellix.Engine.Particles;

/// <summary>A value picked at random between two bounds for each particle; a plain number converts to a constant.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public bool IsConstant => Min.Equals(Max);

    public float Pick(IRandomSource random) => IsConstant ? Min : random.Range(Min, Max);
}
