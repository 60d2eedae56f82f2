using Pellix.Engine.Hosting;
using SkiaSharp;
using static SDL.SDL3;

namespace Pellix.Desktop;

/// <summary>
/// The orientation step for a desktop window: portrait keeps the window in the canvas's shape, free rotation
/// lets the player give it any shape. The game may ask before the window exists; the choice waits for it.
/// </summary>
internal sealed unsafe class SdlScreenOrientation : IScreenOrientation
{
    // Desktops report their scale against this density.
    private const float ReferenceDpi = 96f;

    private SdlWindow? _window;
    private SKSizeI _canvas;
    private ScreenOrientation? _orientation;

    public ScreenMetrics Screen
    {
        get
        {
            var display = _window is { } window ? SDL_GetDisplayForWindow(window.Handle) : 0;
            display = display == 0 ? SDL_GetPrimaryDisplay() : display;
            var mode = SDL_GetCurrentDisplayMode(display);
            if (mode == null)
            {
                // Unmeasured: too small to be a tablet, so the window stays portrait.
                return new ScreenMetrics(0, 0, ReferenceDpi);
            }

            var scale = SDL_GetDisplayContentScale(display);
            var density = mode->pixel_density > 0 ? mode->pixel_density : 1f;
            return new ScreenMetrics(
                (int)MathF.Round(mode->w * density),
                (int)MathF.Round(mode->h * density),
                ReferenceDpi * (scale > 0 ? scale : 1f) * density);
        }
    }

    public WindowOrientation Current
    {
        get
        {
            int width = 0, height = 0;
            if (_window is not { } window || !SDL_GetWindowSize(window.Handle, &width, &height))
            {
                // No window yet: it opens in the canvas's shape.
                return WindowOrientation.Portrait;
            }

            return ScreenMetrics.OrientationOf(width, height);
        }
    }

    public void Apply(ScreenOrientation orientation)
    {
        _orientation = orientation;
        Refit();
    }

    public void Attach(SdlWindow window, SKSizeI canvas)
    {
        (_window, _canvas) = (window, canvas);
        Refit();
    }

    private void Refit()
    {
        if (_window is not { } window || _orientation is not { } orientation)
        {
            return;
        }

        // Zero lifts the limit; the canvas's own ratio pins the window to it.
        var aspect = orientation == ScreenOrientation.Portrait ? _canvas.Width / (float)_canvas.Height : 0f;
        SDL_SetWindowAspectRatio(window.Handle, aspect, aspect);
    }
}
