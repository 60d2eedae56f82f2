namespace Pellix.Engine.Timing;

/// <summary>
/// Game time and real time, advanced once per frame. Game time runs at <see cref="TimeScale"/>; real time
/// does not. A frame never counts for more than <see cref="MaxFrameTime"/> of real time, so a stall does
/// not fling the simulation forward.
/// </summary>
public sealed class GameClock
{
    public const float MaxFrameTime = 0.1f;

    public float TimeScale { get; set; } = 1f;

    /// <summary>Game seconds this frame (real seconds times the time scale).</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds this frame, capped.</summary>
    public float RealDeltaTime { get; private set; }

    public double Time { get; private set; }

    public double RealTime { get; private set; }

    public long FrameCount { get; private set; }

    public void Advance(TimeSpan realElapsed)
    {
        RealDeltaTime = Math.Clamp((float)realElapsed.TotalSeconds, 0f, MaxFrameTime);
        DeltaTime = RealDeltaTime * TimeScale;
        Time += DeltaTime;
        RealTime += RealDeltaTime;
        FrameCount++;
    }
}
