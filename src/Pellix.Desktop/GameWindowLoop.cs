using Pellix.Engine.Hosting;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Pellix.Desktop;

/// <summary>
/// The window's main loop: events, one game frame, drawing, then waiting out the rest of the display's refresh.
/// While the window is minimised or hidden it neither runs nor draws, and sleeps on the event queue.
/// </summary>
internal sealed unsafe class GameWindowLoop
{
    // The game's background colour, so bars beside the canvas look like more of the same background.
    private static readonly SKColor LetterboxColor = new(0x14, 0x16, 0x2B);

    private readonly IHostedGame _game;
    private readonly OpenedWindow _window;
    private readonly TimeProvider _clock;
    private readonly SdlInput _input;
    private readonly FramePacer _pacer;
    private bool _closeRequested;
    private bool? _focused;

    public GameWindowLoop(IHostedGame game, OpenedWindow window, TimeProvider clock)
    {
        _game = game;
        _window = window;
        _clock = clock;
        _input = new SdlInput(game, window.Window);
        _pacer = new FramePacer(clock, window.Surface.PresentWaitsForRefresh);
        _pacer.SetRefreshRate(Display.RefreshRate(window.Window.Handle));
    }

    private bool Running => !_closeRequested && !_game.QuitRequested;

    public void Run()
    {
        _window.Window.Show();
        _pacer.BeginFrame();
        while (Running)
        {
            if (_window.Window.IsMinimisedOrHidden)
            {
                SleepWhileAway();
                continue;
            }

            DispatchPending();
            if (!Running)
            {
                break;
            }

            _game.RunFrame(_pacer.BeginFrame());
            DrawFrame();
            WaitFor(_pacer.RemainingAfterPresent());
        }
    }

    private void DrawFrame()
    {
        var canvas = _window.Surface.BeginFrame(out var pixelSize);
        if (canvas is null)
        {
            return;
        }

        // The surface outlives the frame, so whatever state the game leaves on the canvas is undone here.
        var saved = canvas.Save();
        canvas.Clear(LetterboxColor);
        _game.Draw(canvas, pixelSize);
        canvas.RestoreToCount(saved);
        _window.Surface.Present();
    }

    private void SleepWhileAway()
    {
        SetFocus(false);
        SDL_Event e;
        while (Running && _window.Window.IsMinimisedOrHidden && SDL_WaitEvent(&e))
        {
            Dispatch(e);
        }

        if (Running && HasInputFocus())
        {
            SetFocus(true);
        }
    }

    private void DispatchPending()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            Dispatch(e);
        }
    }

    // Waits on the event queue rather than sleeping, so input arriving meanwhile is taken at once.
    private void WaitFor(TimeSpan time)
    {
        var start = _clock.GetTimestamp();
        SDL_Event e;
        while (Running)
        {
            var left = time - _clock.GetElapsedTime(start);
            var milliseconds = (int)left.TotalMilliseconds;
            if (milliseconds <= 0 || !SDL_WaitEventTimeout(&e, milliseconds))
            {
                return;
            }

            Dispatch(e);
        }
    }

    private void Dispatch(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                _closeRequested = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED
                or SDL_EventType.SDL_EVENT_WINDOW_HIDDEN:
                _input.CancelPress();
                SetFocus(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                SetFocus(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                _input.CancelPress();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_CHANGED:
                _pacer.SetRefreshRate(Display.RefreshRate(_window.Window.Handle));
                break;
            default:
                _input.Handle(e);
                break;
        }
    }

    private bool HasInputFocus() =>
        (SDL_GetWindowFlags(_window.Window.Handle) & SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS) != 0;

    private void SetFocus(bool focused)
    {
        if (_focused == focused)
        {
            return;
        }

        _focused = focused;
        _game.SetFocus(focused);
    }
}
