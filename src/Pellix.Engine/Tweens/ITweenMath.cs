namespace Pellix.Engine.Tweens;

/// <summary>The arithmetic a value tween needs; implement it on a small struct to tween a new type.</summary>
public interface ITweenMath<T>
{
    static abstract T Lerp(T from, T to, float t);

    static abstract T Add(T a, T b);

    static abstract T Subtract(T a, T b);
}
