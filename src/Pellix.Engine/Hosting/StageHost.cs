using Microsoft.Extensions.DependencyInjection;
using Pellix.Engine.Audio;
using Pellix.Engine.Input;
using Pellix.Engine.Timing;
using SkiaSharp;

namespace Pellix.Engine.Hosting;

/// <summary>Presents a stage to a host: the window or the headless runner.</summary>
public sealed class StageHost(Stage stage) : IHostedGame
{
    private readonly FrameWallClock? _headlessClock = stage.Services.GetService<FrameWallClock>();
    private readonly FrameSynchronizationContext _settling = new(stage.Scheduler);
    private bool _shutDown;

    public Stage Stage { get; } = stage;

    public SKSizeI CanvasSize => Stage.Camera.CanvasSize;

    public bool QuitRequested => Stage.QuitRequested;

    public IAudioSource Audio { get; } = stage.Services.GetRequiredService<IAudioSource>();

    public void Enqueue(InputEvent input) => Stage.Input.Enqueue(input);

    public void RunFrame(TimeSpan realElapsed)
    {
        _headlessClock?.Advance(realElapsed);
        Stage.RunFrame(realElapsed);
        if (_headlessClock is not null)
        {
            // Headless: what the frame started in the background is finished before the next one.
            Settle();
        }
    }

    // Under a context of its own, not the frame's: what a frame awaited still resumes in the next frame's posted
    // work, and what the settled work starts awaits back there too, never on the thread pool at a frame of the
    // machine's choosing.
    private void Settle()
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(_settling);
        try
        {
            Stage.Background.Settle();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    public void Draw(SKCanvas canvas, SKSizeI pixelSize) =>
        Stage.Draw(canvas, new CanvasViewport(CanvasSize, pixelSize).Matrix);

    public void SetFocus(bool focused) => Stage.SetFocus(focused);

    public void Shutdown()
    {
        if (_shutDown)
        {
            return;
        }

        _shutDown = true;
        Stage.Shutdown();
    }
}
