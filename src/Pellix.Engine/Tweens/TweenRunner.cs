using System.Numerics;
using Pellix.Engine.Scenes;

namespace Pellix.Engine.Tweens;

/// <summary>
/// Owns the live tweens and advances them once a frame, in the order they were created.
/// A tween created while <see cref="Advance"/> runs (from a callback) waits for the next frame:
/// nothing made mid-phase gets a partial step, and the list never changes under the loop.
/// Any other new tween takes its first step in the next Advance, with that frame's whole delta.
/// </summary>
/// <param name="seed">Seeds the shakes and scrambles, so one seed gives the same ones in the same order.</param>
public sealed class TweenRunner(int seed = 0)
{
    private readonly List<Tween> _live = [];
    private readonly List<Tween> _pending = [];
    private SplitMix _shakeSeeds = new((ulong)seed);
    private bool _advancing;

    /// <summary>The clock new tweens use unless a call names one; changing it leaves existing tweens alone.</summary>
    public TweenTime DefaultTime { get; set; } = TweenTime.Game;

    /// <summary>Top-level tweens that have not ended.</summary>
    public int ActiveCount => CountActive(_live) + CountActive(_pending);

    public void Advance(float gameDelta, float realDelta)
    {
        if (_advancing)
        {
            throw new InvalidOperationException("Tweens cannot be advanced from inside their own callbacks.");
        }

        _advancing = true;
        try
        {
            for (var i = 0; i < _live.Count; i++)
            {
                Step(_live[i], Math.Max(gameDelta, 0), Math.Max(realDelta, 0));
            }

            _live.RemoveAll(static t => !t.IsActive || t.Parent is not null);
        }
        finally
        {
            _advancing = false;
            if (_pending.Count > 0)
            {
                _live.AddRange(_pending);
                _pending.Clear();
            }
        }
    }

    public void KillAll(bool complete = false)
    {
        KillAll(_live, complete);
        KillAll(_pending, complete);
    }

    /// <summary>Kills every tween bound to the target, parts of sequences included; returns how many.</summary>
    public int Kill(ILifetime target, bool complete = false)
    {
        var count = 0;
        KillBoundTo(_live, target, complete, ref count);
        KillBoundTo(_pending, target, complete, ref count);
        return count;
    }

    public ValueTween<float> To(Func<float> getter, Action<float> setter, float end, float duration, TweenTime? time = null) =>
        To<float, FloatMath>(getter, setter, end, duration, time);

    public ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration, TweenTime? time = null) =>
        To<Vector2, Vector2Math>(getter, setter, end, duration, time);

    public ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration, TweenTime? time = null) =>
        To<Vector3, Vector3Math>(getter, setter, end, duration, time);

    /// <summary>Tweens four channels, such as a colour's RGBA.</summary>
    public ValueTween<Vector4> To(Func<Vector4> getter, Action<Vector4> setter, Vector4 end, float duration, TweenTime? time = null) =>
        To<Vector4, Vector4Math>(getter, setter, end, duration, time);

    public ValueTween<T> To<T, TMath>(Func<T> getter, Action<T> setter, T end, float duration, TweenTime? time = null)
        where TMath : ITweenMath<T> =>
        Register(new MathValueTween<T, TMath>(getter, setter, end, duration, time ?? DefaultTime));

    public Tweener Punch(Func<float> getter, Action<float> setter, float punch, float duration, int vibrato = 10, float elasticity = 1f, TweenTime? time = null) =>
        Punch<float, FloatMath>(getter, setter, punch, duration, vibrato, elasticity, time);

    public Tweener Punch(Func<Vector2> getter, Action<Vector2> setter, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f, TweenTime? time = null) =>
        Punch<Vector2, Vector2Math>(getter, setter, punch, duration, vibrato, elasticity, time);

    public Tweener Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f, TweenTime? time = null) =>
        Punch<Vector3, Vector3Math>(getter, setter, punch, duration, vibrato, elasticity, time);

    /// <summary>Swings by <paramref name="punch"/> and back to the start; <paramref name="vibrato"/> is swings per second.</summary>
    public Tweener Punch<T, TMath>(Func<T> getter, Action<T> setter, T punch, float duration, int vibrato = 10, float elasticity = 1f, TweenTime? time = null)
        where TMath : ISpatialMath<T> =>
        Register(new PunchTween<T, TMath>(getter, setter, punch, duration, vibrato, elasticity, time ?? DefaultTime));

    public Tweener Shake(Func<float> getter, Action<float> setter, float duration, float strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true, TweenTime? time = null) =>
        Shake<float, FloatMath>(getter, setter, duration, strength, vibrato, randomness, fadeOut, time);

    public Tweener Shake(Func<Vector2> getter, Action<Vector2> setter, float duration, Vector2 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true, TweenTime? time = null) =>
        Shake<Vector2, Vector2Math>(getter, setter, duration, strength, vibrato, randomness, fadeOut, time);

    public Tweener Shake(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true, TweenTime? time = null) =>
        Shake<Vector3, Vector3Math>(getter, setter, duration, strength, vibrato, randomness, fadeOut, time);

    /// <summary>
    /// Jitters around the start by up to <paramref name="strength"/> per axis, <paramref name="vibrato"/> moves a second,
    /// each turning back on the last give or take <paramref name="randomness"/> degrees; ends on the start.
    /// </summary>
    public Tweener Shake<T, TMath>(Func<T> getter, Action<T> setter, float duration, T strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true, TweenTime? time = null)
        where TMath : ISpatialMath<T>
    {
        var path = new ShakePath(_shakeSeeds.Next(), duration, vibrato, randomness, fadeOut);
        return Register(new ShakeTween<T, TMath>(getter, setter, duration, strength, path, time ?? DefaultTime));
    }

    public Tweener Jump(Func<float> getter, Action<float> setter, float end, float jumpPower, int jumps, float duration, TweenTime? time = null) =>
        Jump<float, FloatMath>(getter, setter, end, jumpPower, jumps, duration, time);

    public Tweener Jump(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float jumpPower, int jumps, float duration, TweenTime? time = null) =>
        Jump<Vector2, Vector2Math>(getter, setter, end, jumpPower, jumps, duration, time);

    public Tweener Jump(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float jumpPower, int jumps, float duration, TweenTime? time = null) =>
        Jump<Vector3, Vector3Math>(getter, setter, end, jumpPower, jumps, duration, time);

    /// <summary>Moves to <paramref name="end"/> in <paramref name="jumps"/> hops that rise <paramref name="jumpPower"/> along Y.</summary>
    public Tweener Jump<T, TMath>(Func<T> getter, Action<T> setter, T end, float jumpPower, int jumps, float duration, TweenTime? time = null)
        where TMath : ISpatialMath<T> =>
        Register(new JumpTween<T, TMath>(getter, setter, end, jumpPower, jumps, duration, time ?? DefaultTime));

    /// <summary>Types <paramref name="end"/> over the text from left to right; <paramref name="scrambleDigits"/> rolls random digits ahead of it.</summary>
    public ValueTween<string> Text(Func<string> getter, Action<string> setter, string end, float duration, bool scrambleDigits = false, TweenTime? time = null) =>
        Register(new TextTween(getter, setter, end, scrambleDigits, _shakeSeeds.Next(), duration, time ?? DefaultTime));

    public Sequence Sequence(TweenTime? time = null) => Register(new Sequence(time ?? DefaultTime));

    /// <summary>Calls back once after <paramref name="delay"/> seconds.</summary>
    public Sequence DelayedCall(float delay, Action callback, TweenTime? time = null) =>
        Sequence(time).AppendInterval(delay).AppendCallback(callback);

    private static void Step(Tween tween, float gameDelta, float realDelta)
    {
        if (!tween.IsActive || tween.Parent is not null)
        {
            return;
        }

        if (tween.Target is { IsAlive: false })
        {
            tween.EndQuietly();
            return;
        }
        // A zero-length tween has nothing to wait for, so it completes even while paused.
        if (tween.IsPaused && tween.Span > 0)
        {
            return;
        }

        tween.Advance(tween.Time == TweenTime.Game ? gameDelta : realDelta);
    }

    private static int CountActive(List<Tween> tweens)
    {
        var count = 0;
        foreach (var tween in tweens)
        {
            if (tween.IsActive && tween.Parent is null)
            {
                count++;
            }
        }
        return count;
    }

    private static void KillAll(List<Tween> tweens, bool complete)
    {
        // Indexed, because a kill callback may create tweens.
        for (var i = 0; i < tweens.Count; i++)
        {
            if (tweens[i].Parent is null)
            {
                tweens[i].Kill(complete);
            }
        }
    }

    private static void KillBoundTo(List<Tween> tweens, ILifetime target, bool complete, ref int count)
    {
        for (var i = 0; i < tweens.Count; i++)
        {
            if (tweens[i].Parent is null)
            {
                tweens[i].KillBoundTo(target, complete, ref count);
            }
        }
    }

    private TTween Register<TTween>(TTween tween)
        where TTween : Tween
    {
        (_advancing ? _pending : _live).Add(tween);
        return tween;
    }
}
