namespace Pellix.Desktop;

/// <summary>
/// Measures each frame's real duration and says how long to wait before the next, when presenting does not
/// already wait for the display. A swap that claims to wait but keeps returning early is not trusted.
/// </summary>
internal sealed class FramePacer(TimeProvider clock, bool presentWaitsForRefresh)
{
    // Frames this much shorter than a refresh, this many times in a row, mean the swap is not really waiting.
    private const double EarlyShare = 0.5;
    private const int EarlyFramesToDistrust = 30;

    private long _frameStart = clock.GetTimestamp();
    private TimeSpan _period = PeriodOf(60f);
    private bool _presentWaits = presentWaitsForRefresh;
    private int _earlyFrames;

    public void SetRefreshRate(float hertz) => _period = PeriodOf(hertz);

    /// <summary>Starts a frame, returning the real time since the previous one started.</summary>
    public TimeSpan BeginFrame()
    {
        var now = clock.GetTimestamp();
        var elapsed = clock.GetElapsedTime(_frameStart, now);
        _frameStart = now;
        return elapsed;
    }

    /// <summary>After presenting: the time left of this frame's refresh period, or zero when the swap paced it.</summary>
    public TimeSpan RemainingAfterPresent()
    {
        var spent = clock.GetElapsedTime(_frameStart);
        if (_presentWaits)
        {
            NoteWhetherPresentWaited(spent);
        }

        return _presentWaits || spent >= _period ? TimeSpan.Zero : _period - spent;
    }

    private void NoteWhetherPresentWaited(TimeSpan spent)
    {
        _earlyFrames = spent < _period * EarlyShare ? _earlyFrames + 1 : 0;
        if (_earlyFrames >= EarlyFramesToDistrust)
        {
            _presentWaits = false;
        }
    }

    private static TimeSpan PeriodOf(float hertz) => TimeSpan.FromSeconds(1.0 / Math.Clamp(hertz, 20f, 500f));
}
