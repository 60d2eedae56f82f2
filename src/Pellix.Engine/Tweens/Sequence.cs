using Pellix.Engine.Scenes;

namespace Pellix.Engine.Tweens;

/// <summary>
/// Tweens, intervals and callbacks laid out on one timeline. Build it completely before it first plays;
/// a part's start values are read when the play head reaches it. Parts play in order of start time,
/// so a later part writing the same value wins.
/// </summary>
public sealed class Sequence : Tween
{
    readonly List<Entry> entries = [];
    double length;
    double lastTweenStart;
    long loop;
    double local = Before;

    internal Sequence(TweenTime time)
        : base(time)
    {
    }

    internal override double LoopLength => length;

    public Sequence Append(Tween tween) => Place(length, tween);

    /// <summary>Starts the tween together with the tween last appended, joined, inserted or prepended.</summary>
    public Sequence Join(Tween tween) => Place(lastTweenStart, tween);

    public Sequence Insert(float time, Tween tween) => Place(RequireTime(time, nameof(time)), tween);

    /// <summary>Puts the tween at the start and moves everything else later by its length.</summary>
    public Sequence Prepend(Tween tween)
    {
        Adopt(tween);
        Shift(tween.Span);
        entries.Insert(0, new Entry(0, tween));
        lastTweenStart = 0;
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        EnsureTimingEditable();
        length += RequireTime(seconds, nameof(seconds));
        return this;
    }

    public Sequence PrependInterval(float seconds)
    {
        EnsureTimingEditable();
        Shift(RequireTime(seconds, nameof(seconds)));
        return this;
    }

    public Sequence AppendCallback(Action callback) => PlaceCallback(length, callback);

    public Sequence InsertCallback(float time, Action callback) => PlaceCallback(RequireTime(time, nameof(time)), callback);

    public Sequence PrependCallback(Action callback)
    {
        EnsureTimingEditable();
        entries.Insert(0, new Entry(0, new CallbackTween(callback, Time) { Parent = this }));
        return this;
    }

    internal override void KillBoundTo(ILifetime target, bool complete, ref int count)
    {
        base.KillBoundTo(target, complete, ref count);
        for (int i = 0; i < entries.Count && IsActive; i++)
            entries[i].Tween.KillBoundTo(target, complete, ref count);
    }

    private protected override void MoveCore(double previous, double target, bool silent)
    {
        bool forward = target > previous;
        double time = target - Delay;
        if (!EnsureStarted(forward, time))
            return;
        if (forward)
            PlayForward(time, silent);
        else
            PlayBackward(time, silent);
    }

    // Parts end before their parent does, so their kill callbacks can still rely on it.
    private protected override void OnTerminated()
    {
        foreach (var entry in entries)
            entry.Tween.Terminate();
    }

    private protected override void OnEndedQuietly()
    {
        foreach (var entry in entries)
            entry.Tween.EndQuietly();
    }

    void PlayForward(double time, bool silent)
    {
        time = Math.Min(time, PlayLength);
        Locate(time, out long targetLoop, out double raw);
        while (loop < targetLoop)
        {
            if (!MoveParts(LoopEnd(loop), silent) || (!silent && !RaiseStepComplete()))
                return;
            loop++;
            if (LoopType != LoopType.Yoyo)
                MoveParts(Before, silent: true);
        }
        if (!MoveParts(PartTime(loop, raw), silent) || silent || !RaiseUpdate())
            return;
        if (time >= PlayLength && RaiseStepComplete())
            RaiseComplete();
    }

    void PlayBackward(double time, bool silent)
    {
        if (time < 0)
        {
            MoveParts(Before, silent);
            loop = 0;
            return;
        }
        Locate(time, out long targetLoop, out double raw);
        if (targetLoop != loop)
        {
            // Going back across loops: rebuild the state from the start rather than unplay each loop.
            MoveParts(Before, silent: true);
            loop = 0;
            PlayForward(time, silent: true);
            return;
        }
        if (MoveParts(PartTime(loop, raw), silent) && !silent)
            RaiseUpdate();
    }

    // A mirrored loop runs the parts backwards and ends before their start, so the next forward loop re-enters them.
    double LoopEnd(long index) => IsMirrored(index) ? Before : length;

    double PartTime(long index, double raw)
    {
        if (!IsMirrored(index))
            return raw;
        return raw >= length ? Before : length - raw;
    }

    bool MoveParts(double time, bool silent)
    {
        if (time < local)
        {
            local = time;
            for (int i = entries.Count - 1; i >= 0 && IsActive; i--)
                MovePart(entries[i], time, silent);
        }
        // Forward play stops at every part's start and end on the way, so a long frame
        // or a completion raises callbacks in timeline order, not in the order parts were laid out.
        while (local < time && IsActive)
        {
            local = NextBoundary(local, time);
            for (int i = 0; i < entries.Count && IsActive; i++)
                MovePart(entries[i], local, silent);
        }
        return IsActive;
    }

    double NextBoundary(double from, double to)
    {
        double next = to;
        foreach (var entry in entries)
        {
            double start = entry.Start;
            double end = start + entry.Tween.Span;
            if (start > from && start < next)
                next = start;
            if (end > from && end < next)
                next = end;
        }
        return next;
    }

    static void MovePart(Entry entry, double time, bool silent)
    {
        double partTime = time < 0 ? Before : Math.Min(time - entry.Start, entry.Tween.Span);
        entry.Tween.Move(partTime < 0 ? Before : partTime, silent);
    }

    Sequence Place(double start, Tween tween)
    {
        Adopt(tween);
        int index = entries.FindLastIndex(e => e.Start <= start) + 1;
        entries.Insert(index, new Entry(start, tween));
        length = Math.Max(length, start + tween.Span);
        lastTweenStart = start;
        return this;
    }

    Sequence PlaceCallback(double start, Action callback)
    {
        EnsureTimingEditable();
        int index = entries.FindLastIndex(e => e.Start <= start) + 1;
        entries.Insert(index, new Entry(start, new CallbackTween(callback, Time) { Parent = this }));
        length = Math.Max(length, start);
        return this;
    }

    void Adopt(Tween tween)
    {
        EnsureTimingEditable();
        if (ReferenceEquals(tween, this) || tween.Parent is not null || tween.Position != Before || !tween.IsActive)
            throw new ArgumentException("Only a fresh tween that belongs to no sequence can be added.", nameof(tween));
        if (tween.IsEndless)
            throw new ArgumentException("An endless tween would never let the sequence go on.", nameof(tween));
        tween.Parent = this;
    }

    void Shift(double by)
    {
        for (int i = 0; i < entries.Count; i++)
            entries[i] = entries[i] with { Start = entries[i].Start + by };
        length += by;
        lastTweenStart += by;
    }

    readonly record struct Entry(double Start, Tween Tween);
}
