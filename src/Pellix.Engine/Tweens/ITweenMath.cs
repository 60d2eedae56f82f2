namespace Pellix.Engine.Tweens;

/// <summary>The arithmetic a value tween needs; implement it on a small struct to tween a new type.</summary>
public interface ITweenMath<T>
{
    public abstract static T Lerp(T from, T to, float t);

    public abstract static T Add(T a, T b);

    public abstract static T Subtract(T a, T b);
}
