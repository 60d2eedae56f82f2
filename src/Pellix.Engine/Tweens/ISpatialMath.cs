using System.Numerics;

namespace Pellix.Engine.Tweens;

/// <summary>What punch, shake and jump add on top of plain interpolation: offsets built from axes.</summary>
public interface ISpatialMath<T> : ITweenMath<T>
{
    abstract static T Scale(T value, float factor);

    /// <summary>Component-wise product, so a shake's strength can differ per axis.</summary>
    abstract static T Multiply(T a, T b);

    /// <summary>The value made of the first components of <paramref name="axes"/>.</summary>
    abstract static T FromAxes(Vector3 axes);

    /// <summary>The unit a jump rises along; Y is up.</summary>
    abstract static T Up { get; }
}
