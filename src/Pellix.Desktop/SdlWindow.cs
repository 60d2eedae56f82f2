using System.Numerics;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Pellix.Desktop;

/// <summary>The game's one window: portrait, resizable, sized to the desktop, drawn at full pixel density.</summary>
internal sealed unsafe class SdlWindow : IDisposable
{
    private const string Title = "Tessaroo";

    // Leaves room for the title bar and a margin, so the whole canvas is visible at first.
    private const float ShareOfDesktop = 0.9f;

    private SdlWindow(SDL_Window* handle) => Handle = handle;

    public SDL_Window* Handle { get; private set; }

    /// <summary>Creates the window hidden, so the caller can set up drawing before it appears.</summary>
    public static SdlWindow? TryCreate(SKSizeI canvas, bool withOpenGl, out string error)
    {
        var size = InitialSize(canvas);
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        if (withOpenGl)
        {
            flags |= SDL_WindowFlags.SDL_WINDOW_OPENGL;
        }

        var handle = SDL_CreateWindow(Title, size.Width, size.Height, flags);
        if (handle == null)
        {
            error = SDL_GetError() ?? "unknown error";
            return null;
        }

        var minimum = MinimumSize(canvas, size);
        SDL_SetWindowMinimumSize(handle, minimum.Width, minimum.Height);
        SDL_SetWindowPosition(handle, (int)SDL_WINDOWPOS_CENTERED, (int)SDL_WINDOWPOS_CENTERED);
        error = "";
        return new SdlWindow(handle);
    }

    public SDL_WindowID Id => SDL_GetWindowID(Handle);

    public SKSizeI PixelSize
    {
        get
        {
            int width, height;
            return SDL_GetWindowSizeInPixels(Handle, &width, &height) ? new SKSizeI(width, height) : SKSizeI.Empty;
        }
    }

    /// <summary>Window coordinates (as mouse events report them) to pixels, on each axis.</summary>
    public Vector2 PixelsPerPoint
    {
        get
        {
            int width, height;
            if (!SDL_GetWindowSize(Handle, &width, &height) || width <= 0 || height <= 0)
            {
                return Vector2.One;
            }

            var pixels = PixelSize;
            return new Vector2(pixels.Width / (float)width, pixels.Height / (float)height);
        }
    }

    public bool IsMinimisedOrHidden =>
        (SDL_GetWindowFlags(Handle) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN)) != 0;

    public void Show()
    {
        SDL_ShowWindow(Handle);
        SDL_StartTextInput(Handle);
    }

    public void Dispose()
    {
        if (Handle != null)
        {
            SDL_DestroyWindow(Handle);
            Handle = null;
        }
    }

    /// <summary>The canvas's aspect, as tall as the desktop allows, and never wider than it either.</summary>
    private static SKSizeI InitialSize(SKSizeI canvas)
    {
        if (Display.UsableBounds() is not { } desktop)
        {
            return canvas;
        }

        var scale = Math.Min(
            desktop.h * ShareOfDesktop / canvas.Height,
            desktop.w * ShareOfDesktop / canvas.Width);
        return new SKSizeI(
            Math.Max(1, (int)MathF.Round(canvas.Width * scale)),
            Math.Max(1, (int)MathF.Round(canvas.Height * scale)));
    }

    // Half the canvas keeps text legible; a desktop smaller than that still gets a window it can show.
    private static SKSizeI MinimumSize(SKSizeI canvas, SKSizeI initial) =>
        new(Math.Min(canvas.Width / 2, initial.Width), Math.Min(canvas.Height / 2, initial.Height));
}
