/*
 * Lends Skia the pixels of a CPU surface for one frame, then shows the result in the window.
 * BeginFrame picks a target, locks it and returns a canvas over its memory; Present flushes,
 * unlocks, copies the staging buffer across if one was used, and updates the window. The lock is
 * held between the two calls, so a frame that got a canvas must end with Present.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Pellix.Desktop;

/// <summary>
/// Skia drawing on the CPU into the window's own pixel buffer, for machines without usable OpenGL.
/// </summary>
internal sealed unsafe class SoftwareSurface(SdlWindow window) : IWindowSurface
{
    /// <summary>
    /// The surface _canvasSurface draws into: the window's own, which is only borrowed, or
    /// _staging, which this class creates and destroys.
    /// </summary>
    private SDL_Surface* _wrapped;
    private SDL_Surface* _staging;
    private SKSurface? _canvasSurface;
    private (IntPtr Pixels, int Width, int Height, int Pitch) _wrappedShape;

    public bool PresentWaitsForRefresh => false;

    public SKCanvas? BeginFrame(out SKSizeI pixelSize)
    {
        pixelSize = SKSizeI.Empty;
        var windowSurface = SDL_GetWindowSurface(window.Handle);
        if (windowSurface == null || windowSurface->w <= 0 || windowSurface->h <= 0)
        {
            return null;
        }

        var target = DrawTargetFor(windowSurface);
        if (target == null || !SDL_LockSurface(target))
        {
            return null;
        }

        // Wrapped only after locking, because a surface's pixel pointer is dependable only while
        // it is locked.
        Wrap(target);
        if (_canvasSurface is null)
        {
            SDL_UnlockSurface(target);
            return null;
        }

        pixelSize = new SKSizeI(target->w, target->h);
        return _canvasSurface.Canvas;
    }

    public void Present()
    {
        // Flushed before the unlock, so pending drawing lands while the pixels may still be
        // written.
        _canvasSurface?.Flush();
        if (_wrapped != null)
        {
            SDL_UnlockSurface(_wrapped);
        }

        var windowSurface = SDL_GetWindowSurface(window.Handle);
        // Before any frame both pointers are null and compare equal, hence the separate null check
        // on _staging.
        if (_wrapped == _staging && _staging != null && windowSurface != null)
        {
            SDL_BlitSurface(_staging, null, windowSurface, null);
        }

        SDL_UpdateWindowSurface(window.Handle);
    }

    public void Dispose()
    {
        _canvasSurface?.Dispose();
        _canvasSurface = null;
        ReleaseStaging();
    }

    /// <summary>The window surface itself when Skia can write its format, else a same-sized buffer blitted across.</summary>
    private SDL_Surface* DrawTargetFor(SDL_Surface* windowSurface)
    {
        if (ColorTypeOf(windowSurface->format) is not null)
        {
            ReleaseStaging();
            return windowSurface;
        }

        if (_staging == null || _staging->w != windowSurface->w || _staging->h != windowSurface->h)
        {
            ReleaseStaging();
            _staging = SDL_CreateSurface(windowSurface->w, windowSurface->h, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
        }

        return _staging;
    }

    // The window surface moves and changes size with the window; wrap it again only when it did.
    private void Wrap(SDL_Surface* target)
    {
        var shape = (target->pixels, target->w, target->h, target->pitch);
        // A resize from 800x600 to 1024x600 changes width, so the old canvas is replaced; an
        // unchanged shape keeps it.
        if (_canvasSurface is not null && _wrapped == target && _wrappedShape == shape)
        {
            return;
        }

        _canvasSurface?.Dispose();
        var info = new SKImageInfo(target->w, target->h, ColorTypeOf(target->format)!.Value, SKAlphaType.Opaque);
        _canvasSurface = SKSurface.Create(info, target->pixels, target->pitch);
        _wrapped = target;
        _wrappedShape = shape;
    }

    private void ReleaseStaging()
    {
        if (_staging == null)
        {
            return;
        }

        // The canvas points into the staging pixels, so it goes before they are freed. Clearing
        // _wrapped keeps Present from unlocking a destroyed surface.
        if (_wrapped == _staging)
        {
            _canvasSurface?.Dispose();
            _canvasSurface = null;
            _wrapped = null;
        }

        SDL_DestroySurface(_staging);
        _staging = null;
    }

    // SDL names packed 32-bit words from the high byte down; on little-endian memory they read the other way round.
    private static SKColorType? ColorTypeOf(SDL_PixelFormat format) => format switch
    {
        SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888
            when BitConverter.IsLittleEndian => SKColorType.Bgra8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888
            when BitConverter.IsLittleEndian => SKColorType.Rgba8888,
        _ => null,
    };
}
