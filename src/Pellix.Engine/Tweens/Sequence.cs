using Pellix.Engine.Scenes;

namespace Pellix.Engine.Tweens;

/// <summary>
/// Tweens, intervals and callbacks laid out on one timeline. Build it completely before it first plays;
/// a part's start values are read when the play head reaches it. Parts play in order of start time,
/// so a later part writing the same value wins.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> _entries = [];
    private double _length;
    private double _lastTweenStart;
    private long _loop;
    private double _local = Before;

    internal Sequence(TweenTime time)
        : base(time)
    {
    }

    internal override double LoopLength => _length;

    public Sequence Append(Tween tween) => Place(_length, tween);

    /// <summary>Starts the tween together with the tween last appended, joined, inserted or prepended.</summary>
    public Sequence Join(Tween tween) => Place(_lastTweenStart, tween);

    public Sequence Insert(float time, Tween tween) => Place(RequireTime(time, nameof(time)), tween);

    /// <summary>Puts the tween at the start and moves everything else later by its length.</summary>
    public Sequence Prepend(Tween tween)
    {
        Adopt(tween);
        Shift(tween.Span);
        _entries.Insert(0, new Entry(0, tween));
        _lastTweenStart = 0;
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        EnsureTimingEditable();
        _length += RequireTime(seconds, nameof(seconds));
        return this;
    }

    public Sequence PrependInterval(float seconds)
    {
        EnsureTimingEditable();
        Shift(RequireTime(seconds, nameof(seconds)));
        return this;
    }

    public Sequence AppendCallback(Action callback) => PlaceCallback(_length, callback);

    public Sequence InsertCallback(float time, Action callback) => PlaceCallback(RequireTime(time, nameof(time)), callback);

    public Sequence PrependCallback(Action callback)
    {
        EnsureTimingEditable();
        _entries.Insert(0, new Entry(0, new CallbackTween(callback, Time) { Parent = this }));
        return this;
    }

    internal override void KillBoundTo(ILifetime target, bool complete, ref int count)
    {
        base.KillBoundTo(target, complete, ref count);
        for (var i = 0; i < _entries.Count && IsActive; i++)
        {
            _entries[i].Tween.KillBoundTo(target, complete, ref count);
        }
    }

    private protected override void MoveCore(double previous, double target, bool silent)
    {
        var forward = target > previous;
        var time = target - Delay;
        if (!EnsureStarted(forward, time))
        {
            return;
        }

        if (forward)
        {
            PlayForward(time, silent);
        }
        else
        {
            PlayBackward(time, silent);
        }
    }

    // Parts end before their parent does, so their kill callbacks can still rely on it.
    private protected override void OnTerminated()
    {
        foreach (var entry in _entries)
        {
            entry.Tween.Terminate();
        }
    }

    private protected override void OnEndedQuietly()
    {
        foreach (var entry in _entries)
        {
            entry.Tween.EndQuietly();
        }
    }

    private void PlayForward(double time, bool silent)
    {
        time = Math.Min(time, PlayLength);
        Locate(time, out var targetLoop, out var raw);
        while (_loop < targetLoop)
        {
            if (!MoveParts(LoopEnd(_loop), silent) || (!silent && !RaiseStepComplete()))
            {
                return;
            }

            _loop++;
            if (LoopType != LoopType.Yoyo)
            {
                MoveParts(Before, silent: true);
            }
        }
        if (!MoveParts(PartTime(_loop, raw), silent) || silent || !RaiseUpdate())
        {
            return;
        }

        if (time >= PlayLength && RaiseStepComplete())
        {
            RaiseComplete();
        }
    }

    private void PlayBackward(double time, bool silent)
    {
        if (time < 0)
        {
            MoveParts(Before, silent);
            _loop = 0;
            return;
        }
        Locate(time, out var targetLoop, out var raw);
        if (targetLoop != _loop)
        {
            // Going back across loops: rebuild the state from the start rather than unplay each loop.
            MoveParts(Before, silent: true);
            _loop = 0;
            PlayForward(time, silent: true);
            return;
        }
        if (MoveParts(PartTime(_loop, raw), silent) && !silent)
        {
            RaiseUpdate();
        }
    }

    // A mirrored loop runs the parts backwards and ends before their start, so the next forward loop re-enters them.
    private double LoopEnd(long index) => IsMirrored(index) ? Before : _length;

    private double PartTime(long index, double raw)
    {
        if (!IsMirrored(index))
        {
            return raw;
        }

        return raw >= _length ? Before : _length - raw;
    }

    private bool MoveParts(double time, bool silent)
    {
        if (time < _local)
        {
            _local = time;
            for (var i = _entries.Count - 1; i >= 0 && IsActive; i--)
            {
                MovePart(_entries[i], time, silent);
            }
        }
        // Forward play stops at every part's start and end on the way, so a long frame
        // or a completion raises callbacks in timeline order, not in the order parts were laid out.
        while (_local < time && IsActive)
        {
            _local = NextBoundary(_local, time);
            for (var i = 0; i < _entries.Count && IsActive; i++)
            {
                MovePart(_entries[i], _local, silent);
            }
        }
        return IsActive;
    }

    private double NextBoundary(double from, double to)
    {
        var next = to;
        foreach (var entry in _entries)
        {
            var start = entry.Start;
            var end = start + entry.Tween.Span;
            if (start > from && start < next)
            {
                next = start;
            }

            if (end > from && end < next)
            {
                next = end;
            }
        }
        return next;
    }

    private static void MovePart(Entry entry, double time, bool silent)
    {
        var partTime = time < 0 ? Before : Math.Min(time - entry.Start, entry.Tween.Span);
        entry.Tween.Move(partTime < 0 ? Before : partTime, silent);
    }

    private Sequence Place(double start, Tween tween)
    {
        Adopt(tween);
        var index = _entries.FindLastIndex(e => e.Start <= start) + 1;
        _entries.Insert(index, new Entry(start, tween));
        _length = Math.Max(_length, start + tween.Span);
        _lastTweenStart = start;
        return this;
    }

    private Sequence PlaceCallback(double start, Action callback)
    {
        EnsureTimingEditable();
        var index = _entries.FindLastIndex(e => e.Start <= start) + 1;
        _entries.Insert(index, new Entry(start, new CallbackTween(callback, Time) { Parent = this }));
        _length = Math.Max(_length, start);
        return this;
    }

    private void Adopt(Tween tween)
    {
        EnsureTimingEditable();
        if (ReferenceEquals(tween, this) || tween.Parent is not null || tween.Position != Before || !tween.IsActive)
        {
            throw new ArgumentException("Only a fresh tween that belongs to no sequence can be added.", nameof(tween));
        }

        if (tween.IsEndless)
        {
            throw new ArgumentException("An endless tween would never let the sequence go on.", nameof(tween));
        }

        tween.Parent = this;
    }

    private void Shift(double by)
    {
        for (var i = 0; i < _entries.Count; i++)
        {
            _entries[i] = _entries[i] with { Start = _entries[i].Start + by };
        }

        _length += by;
        _lastTweenStart += by;
    }

    private readonly record struct Entry(double Start, Tween Tween);
}
