using System.Numerics;

namespace Pellix.Engine.Tweens;

/// <summary>What punch, shake and jump add on top of plain interpolation: offsets built from axes.</summary>
public interface ISpatialMath<T> : ITweenMath<T>
{
    static abstract T Scale(T value, float factor);

    /// <summary>Component-wise product, so a shake's strength can differ per axis.</summary>
    static abstract T Multiply(T a, T b);

    /// <summary>The value made of the first components of <paramref name="axes"/>.</summary>
    static abstract T FromAxes(Vector3 axes);

    /// <summary>The unit a jump rises along; Y is up.</summary>
    static abstract T Up { get; }
}
