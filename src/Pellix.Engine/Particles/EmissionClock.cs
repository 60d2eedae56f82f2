namespace Pellix.Engine.Particles;

/// <summary>
/// Counts how many particles a playing effect owes as its time passes: the start delay, the rate over
/// time, the bursts of each cycle and the loops.
/// </summary>
internal sealed class EmissionClock
{
    // A looping cycle shorter than this would spin through many cycles in one frame.
    private const float ShortestLoop = 0.01f;

    private double _delayLeft;
    private double _cycleTime;
    private double _rateDebt;
    private int _nextBurst;

    public bool IsEmitting { get; private set; }

    public void Start(ParticleSettings settings)
    {
        IsEmitting = true;
        _delayLeft = settings.StartDelay;
        _cycleTime = 0;
        _rateDebt = 0;
        _nextBurst = 0;
    }

    public void Halt() => IsEmitting = false;

    /// <summary>The particles due in the next <paramref name="seconds"/>; <paramref name="bursts"/> are sorted by time.</summary>
    public int Advance(double seconds, ParticleSettings settings, ReadOnlySpan<ParticleBurst> bursts)
    {
        seconds = SpendDelay(seconds);
        var due = 0;
        var duration = settings.Looping ? Math.Max(settings.Duration, ShortestLoop) : settings.Duration;
        while (IsEmitting && seconds > 0)
        {
            var end = _cycleTime + seconds;
            var cycleEnd = Math.Min(end, duration);
            due += OwedByRate(settings.RateOverTime * (cycleEnd - _cycleTime));
            due += OwedByBursts(cycleEnd, bursts);
            if (end < duration)
            {
                _cycleTime = end;
                break;
            }

            seconds = end - duration;
            BeginNextCycle(settings.Looping);
        }

        return due;
    }

    private double SpendDelay(double seconds)
    {
        var spent = Math.Min(seconds, _delayLeft);
        _delayLeft -= spent;
        return seconds - spent;
    }

    private int OwedByRate(double particles)
    {
        _rateDebt += particles;

        // The small allowance keeps float steps such as 60 x 1/60 from losing a particle a second.
        var whole = (int)(_rateDebt + 1e-6);
        _rateDebt -= whole;
        return whole;
    }

    private int OwedByBursts(double upTo, ReadOnlySpan<ParticleBurst> bursts)
    {
        var due = 0;
        while (_nextBurst < bursts.Length && bursts[_nextBurst].Time <= upTo)
        {
            due += bursts[_nextBurst].Count;
            _nextBurst++;
        }

        return due;
    }

    private void BeginNextCycle(bool looping)
    {
        if (!looping)
        {
            IsEmitting = false;
            return;
        }

        _cycleTime = 0;
        _nextBurst = 0;
    }
}
