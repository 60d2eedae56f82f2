using Pellix.Engine.Scenes;

namespace Pellix.Engine.Tweens;

/// <summary>Chainable set-up for any tween; each returns the tween as its own type. Callbacks add up, they never replace.</summary>
public static class TweenSettings
{
    public static TTween SetDelay<TTween>(this TTween tween, float seconds)
        where TTween : Tween
    {
        tween.ApplyDelay(seconds);
        return tween;
    }

    /// <summary>Any negative count loops without end; zero plays once.</summary>
    public static TTween SetLoops<TTween>(this TTween tween, int loops, LoopType type = LoopType.Restart)
        where TTween : Tween
    {
        tween.ApplyLoops(loops, type);
        return tween;
    }

    public static TTween SetEase<TTween>(this TTween tween, Ease ease)
        where TTween : Tweener
    {
        tween.Ease = ease;
        return tween;
    }

    /// <summary>Binds the tween to a target: once it dies, the tween ends quietly.</summary>
    public static TTween SetTarget<TTween>(this TTween tween, ILifetime target)
        where TTween : Tween
    {
        tween.ApplyTarget(target);
        return tween;
    }

    public static TTween Paused<TTween>(this TTween tween)
        where TTween : Tween
    {
        tween.Pause();
        return tween;
    }

    /// <summary>Runs once, when play first passes the delay and the start values are read.</summary>
    public static TTween OnStart<TTween>(this TTween tween, Action callback)
        where TTween : Tween
    {
        tween.AddOnStart(callback);
        return tween;
    }

    public static TTween OnUpdate<TTween>(this TTween tween, Action callback)
        where TTween : Tween
    {
        tween.AddOnUpdate(callback);
        return tween;
    }

    /// <summary>Runs at the end of every loop, the last one included.</summary>
    public static TTween OnStepComplete<TTween>(this TTween tween, Action callback)
        where TTween : Tween
    {
        tween.AddOnStepComplete(callback);
        return tween;
    }

    /// <summary>Runs when play reaches the end; a part of a looping sequence completes on every pass.</summary>
    public static TTween OnComplete<TTween>(this TTween tween, Action callback)
        where TTween : Tween
    {
        tween.AddOnComplete(callback);
        return tween;
    }

    /// <summary>Runs once when the tween ends by a kill or by completing, and for every part of an ending sequence.</summary>
    public static TTween OnKill<TTween>(this TTween tween, Action callback)
        where TTween : Tween
    {
        tween.AddOnKill(callback);
        return tween;
    }
}
