namespace Pellix.Engine.Tweens;

/// <summary>A tween from a start value to an end value, read through a getter and written through a setter.</summary>
public abstract class ValueTween<T> : Tweener
{
    private protected ValueTween(Func<T> getter, Action<T> setter, T end, float duration, TweenTime time)
        : base(duration, time)
    {
        Getter = getter;
        Setter = setter;
        End = end;
    }

    private protected Func<T> Getter { get; }

    private protected Action<T> Setter { get; }

    private protected T End { get; }

    private protected T? ExplicitStart { get; private set; }

    private protected bool HasExplicitStart { get; private set; }

    private protected bool IsRelative { get; private set; }

    /// <summary>Writes <paramref name="value"/> at once and plays from it instead of reading the start when the tween begins.</summary>
    public ValueTween<T> From(T value)
    {
        EnsureNotStarted();
        ExplicitStart = value;
        HasExplicitStart = true;
        Setter(value);
        return this;
    }

    /// <summary>Treats the end as an offset from the start value.</summary>
    public ValueTween<T> Relative()
    {
        EnsureNotStarted();
        IsRelative = true;
        return this;
    }

    private void EnsureNotStarted()
    {
        if (HasStarted)
        {
            throw new InvalidOperationException("The start of a tween is fixed once it has begun.");
        }
    }
}
