namespace Pellix.Engine.Timing;

/// <summary>
/// A wall clock for the headless host: it can be set to any moment and then runs with the frames' real
/// time, so days can pass in seconds and a script sees the same dates every run.
/// </summary>
public sealed class FrameWallClock(DateTimeOffset start) : TimeProvider
{
    private DateTimeOffset _now = start;
    private long _ticks;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow() => _now;

    public override long GetTimestamp() => _ticks;

    public void Set(DateTimeOffset now) => _now = now;

    public void Advance(TimeSpan elapsed)
    {
        _now += elapsed;
        _ticks += elapsed.Ticks;
    }
}
