using Pellix.Engine.Audio;
using Pellix.Engine.Input;
using SkiaSharp;

namespace Pellix.Engine.Hosting;

/// <summary>
/// What a host (the desktop window or the headless runner) drives. The host owns the clock and the
/// surface; the game owns everything else. All calls come from the host's main thread, except
/// <see cref="Audio"/>, which the audio device pulls from its own thread.
/// </summary>
public interface IHostedGame
{
    /// <summary>The logical canvas, in pixels, that the game lays itself out in.</summary>
    SKSizeI CanvasSize { get; }

    /// <summary>Queues input; it is handled at the start of the next frame.</summary>
    void Enqueue(InputEvent input);

    /// <summary>Runs one frame of the given real duration (capped by the game).</summary>
    void RunFrame(TimeSpan realElapsed);

    /// <summary>Draws the current frame into a canvas of the given pixel size, letterboxed.</summary>
    void Draw(SKCanvas canvas, SKSizeI pixelSize);

    /// <summary>The window gained or lost focus, or was minimised.</summary>
    void SetFocus(bool focused);

    /// <summary>The game asked to close.</summary>
    bool QuitRequested { get; }

    /// <summary>Ends the game in good order: drains posted work and pending writes.</summary>
    void Shutdown();

    IAudioSource Audio { get; }
}
