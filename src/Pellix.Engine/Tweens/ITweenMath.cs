namespace Pellix.Engine.Tweens;

/// <summary>The arithmetic a value tween needs; implement it on a small struct to tween a new type.</summary>
public interface ITweenMath<T>
{
    abstract static T Lerp(T from, T to, float t);

    abstract static T Add(T a, T b);

    abstract static T Subtract(T a, T b);
}
