using Pellix.Engine.Scenes;

namespace Pellix.Engine.Tweens;

/// <summary>
/// A timed effect, driven by a <see cref="TweenRunner"/> or by the sequence that holds it.
/// It ends exactly once: by completing (OnComplete, then OnKill), by a kill (OnKill only, never OnComplete),
/// or quietly when its target dies (no callbacks at all, since they would speak to a dead object).
/// Only forward play raises callbacks; a yoyo sequence playing a part backwards raises just OnUpdate.
/// </summary>
public abstract class Tween
{
    // The position of a tween not yet entered; every played position is zero or more.
    internal const double Before = -1;

    private Action? _onStart;
    private Action? _onUpdate;
    private Action? _onStepComplete;
    private Action? _onComplete;
    private Action? _onKill;
    private TaskCompletionSource? _completion;

    private protected Tween(TweenTime time) => Time = time;

    public TweenTime Time { get; }

    public float Delay { get; private set; }

    /// <summary>The number of loops, or -1 for endless.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    public ILifetime? Target { get; private set; }

    /// <summary>The length of one loop, in seconds.</summary>
    public float Duration => (float)LoopLength;

    /// <summary>Delay plus every loop; infinite for endless loops.</summary>
    public float TotalDuration => (float)Span;

    /// <summary>False once the tween has ended in any way.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPlaying => IsActive && !IsPaused;

    /// <summary>True when the tween ended by completing rather than by a kill.</summary>
    public bool HasCompleted { get; private set; }

    /// <summary>Time played past the delay, over all loops.</summary>
    public float Elapsed => (float)Math.Max(0, Position - Delay);

    internal bool IsPaused { get; private set; }

    internal double Position { get; private set; } = Before;

    internal Sequence? Parent { get; set; }

    internal bool HasStarted { get; private set; }

    internal abstract double LoopLength { get; }

    // A zero-length tween has nothing to repeat, so it plays once even when told to loop.
    internal bool IsEndless => Loops < 0 && LoopLength > 0;

    internal long EffectiveLoops => LoopLength > 0 ? Loops : 1;

    internal double PlayLength => IsEndless ? double.PositiveInfinity : LoopLength * EffectiveLoops;

    internal double Span => Delay + PlayLength;

    public void Pause()
    {
        EnsureTopLevel();
        IsPaused = true;
    }

    public void Play()
    {
        EnsureTopLevel();
        IsPaused = false;
    }

    /// <summary>Ends the tween; with <paramref name="complete"/> it first jumps to the end as <see cref="Complete"/> does.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }

        if (complete)
        {
            Complete();
        }
        else
        {
            Terminate();
        }
    }

    /// <summary>
    /// Jumps to the end, raising what play would have raised on the way, then OnComplete and OnKill.
    /// An endless tween finishes the loop it is in.
    /// </summary>
    public void Complete()
    {
        EnsureTopLevel();
        if (!IsActive)
        {
            return;
        }

        if (IsEndless)
        {
            MakeCurrentLoopTheLast();
        }

        Move(Span, silent: false);
        if (IsActive)
        {
            Finish();
        }
    }

    /// <summary>A task that finishes when the tween ends, whether it completed, was killed or lost its target.</summary>
    public Task AsTask()
    {
        if (!IsActive)
        {
            return Task.CompletedTask;
        }
        // Continuations go through the caller's context, never inline in the middle of the tween phase.
        _completion ??= new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        return _completion.Task;
    }

    internal void ApplyDelay(float seconds)
    {
        EnsureTimingEditable();
        Delay = RequireTime(seconds, nameof(seconds));
    }

    internal void ApplyLoops(int loops, LoopType type)
    {
        EnsureTimingEditable();
        Loops = loops < 0 ? -1 : Math.Max(1, loops);
        LoopType = type;
    }

    internal void ApplyTarget(ILifetime target) => Target = target;

    internal void AddOnStart(Action callback) => _onStart += callback;

    internal void AddOnUpdate(Action callback) => _onUpdate += callback;

    internal void AddOnStepComplete(Action callback) => _onStepComplete += callback;

    internal void AddOnComplete(Action callback) => _onComplete += callback;

    internal void AddOnKill(Action callback) => _onKill += callback;

    /// <summary>One frame of a top-level tween: a tween not yet entered enters at zero, then moves on.</summary>
    internal void Advance(double delta)
    {
        var from = Math.Max(Position, 0);
        Move(Math.Min(from + delta, Span), silent: false);
        if (IsActive && Position >= Span)
        {
            Finish();
        }
    }

    /// <summary>Moves the play head; silent moves rebuild state without raising anything.</summary>
    internal void Move(double target, bool silent)
    {
        if (!IsActive)
        {
            return;
        }

        if (Target is { IsAlive: false })
        {
            EndQuietly();
            return;
        }
        var previous = Position;
        if (target == previous)
        {
            return;
        }

        Position = target;
        MoveCore(previous, target, silent);
    }

    internal void Terminate()
    {
        if (!IsActive)
        {
            return;
        }

        IsActive = false;
        OnTerminated();
        _onKill?.Invoke();
        _completion?.TrySetResult();
    }

    internal void EndQuietly()
    {
        if (!IsActive)
        {
            return;
        }

        IsActive = false;
        OnEndedQuietly();
        _completion?.TrySetResult();
    }

    internal virtual void KillBoundTo(ILifetime target, bool complete, ref int count)
    {
        if (!IsActive || !ReferenceEquals(Target, target))
        {
            return;
        }

        count++;
        // A part of a sequence cannot finish on its own, so it is only killed.
        if (Parent is null)
        {
            Kill(complete);
        }
        else
        {
            Terminate();
        }
    }

    internal void EnsureTimingEditable()
    {
        if (Position != Before || Parent is not null)
        {
            throw new InvalidOperationException("A tween's timing is fixed once it has started or joined a sequence.");
        }
    }

    private protected abstract void MoveCore(double previous, double target, bool silent);

    /// <summary>Reads start values; runs once, when play first reaches the end of the delay.</summary>
    private protected virtual void Begin()
    {
    }

    private protected virtual void OnTerminated()
    {
    }

    private protected virtual void OnEndedQuietly()
    {
    }

    /// <summary>Starts the tween when forward play reaches its delay's end; false while it has not begun or has ended.</summary>
    private protected bool EnsureStarted(bool forward, double time)
    {
        if (HasStarted)
        {
            return IsActive;
        }

        if (!forward || time < 0)
        {
            return false;
        }

        HasStarted = true;
        Begin();
        _onStart?.Invoke();
        return IsActive;
    }

    private protected bool RaiseUpdate()
    {
        _onUpdate?.Invoke();
        return IsActive;
    }

    private protected bool RaiseStepComplete()
    {
        _onStepComplete?.Invoke();
        return IsActive;
    }

    private protected bool RaiseComplete()
    {
        _onComplete?.Invoke();
        return IsActive;
    }

    private protected long CompletedLoops(double time)
    {
        if (time < 0)
        {
            return 0;
        }

        if (LoopLength <= 0)
        {
            return 1;
        }

        var loops = Math.Floor(time / LoopLength);
        return IsEndless ? (long)Math.Min(loops, long.MaxValue) : (long)Math.Min(loops, EffectiveLoops);
    }

    /// <summary>The loop a play time falls in and the time within it; the very end belongs to the last loop.</summary>
    private protected void Locate(double time, out long loop, out double local)
    {
        if (LoopLength <= 0 || time >= PlayLength)
        {
            loop = EffectiveLoops - 1;
            local = LoopLength;
            return;
        }
        loop = (long)Math.Floor(Math.Max(time, 0) / LoopLength);
        local = Math.Min(time - loop * LoopLength, LoopLength);
    }

    private protected bool IsMirrored(long loop) => LoopType == LoopType.Yoyo && (loop & 1) == 1;

    private protected static float RequireTime(float seconds, string name) =>
        float.IsFinite(seconds) && seconds >= 0
            ? seconds
            : throw new ArgumentOutOfRangeException(name, seconds, "Times are finite and not negative.");

    // The tween is ending anyway, so it may as well end the ordinary way, as if this loop had always been its last.
    private void MakeCurrentLoopTheLast()
    {
        var time = Math.Max(Position - Delay, 0);
        Loops = (int)Math.Min(Math.Floor(time / LoopLength) + 1, int.MaxValue);
    }

    private void Finish()
    {
        HasCompleted = true;
        Terminate();
    }

    private void EnsureTopLevel()
    {
        if (Parent is not null)
        {
            throw new InvalidOperationException("A tween inside a sequence is driven by the sequence; control the sequence instead.");
        }
    }
}
