/*
 * Draws the game's frames through Skia into the OpenGL framebuffer of the window.
 * RequestAttributes has to run before the window exists; TryCreate then builds the context, Skia's
 * GL interface and its GPU context in that order, each resting on the one before. For each frame,
 * BeginFrame hands out a canvas over the framebuffer and Present flushes and swaps it. The render
 * target and surface are kept between frames and replaced when the pixel size changes.
 */
using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Pellix.Desktop;

/// <summary>Skia drawing straight into the window's OpenGL framebuffer.</summary>
internal sealed unsafe class GlSurface : IWindowSurface
{
    /// <summary>
    /// In OpenGL, framebuffer 0 is the one the window system supplies, so drawing there is what the
    /// swap shows.
    /// </summary>
    private const uint DefaultFramebuffer = 0;
    private const uint Rgba8 = 0x8058;
    private const uint GlRenderer = 0x1F01;
    private const uint GlVersion = 0x1F02;
    private const int AdaptiveVsync = -1;
    private const int Vsync = 1;

    private readonly SdlWindow _window;
    private readonly SDL_GLContextState* _context;
    private readonly GRGlInterface _gl;
    private readonly GRContext _gpu;
    private readonly int _stencilBits;
    private GRBackendRenderTarget? _target;
    private SKSurface? _surface;

    private GlSurface(SdlWindow window, SDL_GLContextState* context, GRGlInterface gl, GRContext gpu)
    {
        _window = window;
        _context = context;
        _gl = gl;
        _gpu = gpu;
        int stencil;
        // Read back from the live context, since the driver may grant a different size than was
        // requested and Skia must be told the real one. A failed query counts as no stencil.
        _stencilBits = SDL_GL_GetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, &stencil) ? stencil : 0;
        // Tries adaptive sync first, then plain vsync, as a driver may refuse the former. If both
        // are refused this is false, and FramePacer times the frames itself.
        PresentWaitsForRefresh = SDL_GL_SetSwapInterval(AdaptiveVsync) || SDL_GL_SetSwapInterval(Vsync);
    }

    public bool PresentWaitsForRefresh { get; }

    public string Description => $"{GlString(GlRenderer)}, {GlString(GlVersion)}";

    /// <summary>
    /// Asks for the attributes the window's visual is chosen by; call before creating an OpenGL window.
    /// Desktop 3.3 core first; <paramref name="embedded"/> asks for OpenGL ES 3.0 instead.
    /// </summary>
    public static void RequestAttributes(bool embedded)
    {
        // SDL keeps these attributes globally, so an earlier request, say for the other profile,
        // would otherwise leak into this one.
        SDL_GL_ResetAttributes();
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)(embedded
            ? SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_ES
            : SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE));
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, embedded ? 0 : 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
    }

    /// <summary>Creates the context and Skia's view of it, and draws once to prove it works; null on any failure.</summary>
    public static GlSurface? TryCreate(SdlWindow window, out string error)
    {
        var context = SDL_GL_CreateContext(window.Handle);
        if (context == null)
        {
            error = SDL_GetError() ?? "no OpenGL context";
            return null;
        }

        var gl = GRGlInterface.Create(LoadGlFunction);
        var gpu = gl is null ? null : GRContext.CreateGl(gl);
        if (gl is null || gpu is null)
        {
            // The GPU context is null whenever this branch runs, so at most the interface and the
            // context need releasing.
            gl?.Dispose();
            SDL_GL_DestroyContext(context);
            error = "Skia could not use the OpenGL context";
            return null;
        }

        var surface = new GlSurface(window, context, gl, gpu);
        // From here the surface owns everything, so one Dispose cleans up. A window without pixels
        // also ends in this branch, because BeginFrame returns null for it.
        if (surface.BeginFrame(out _) is null)
        {
            surface.Dispose();
            error = "Skia could not draw into the window's framebuffer";
            return null;
        }

        error = "";
        return surface;
    }

    public SKCanvas? BeginFrame(out SKSizeI pixelSize)
    {
        pixelSize = _window.PixelSize;
        if (pixelSize.Width <= 0 || pixelSize.Height <= 0)
        {
            return null;
        }

        // A null surface forces another attempt, so a failed creation is retried on the next
        // frame.
        if (_surface is null || _target is null || _target.Width != pixelSize.Width || _target.Height != pixelSize.Height)
        {
            RecreateTarget(pixelSize);
        }

        return _surface?.Canvas;
    }

    public void Present()
    {
        // Order matters: the surface's pending drawing goes to the GPU context, that goes to
        // OpenGL, and only then are the buffers swapped.
        _surface?.Flush();
        _gpu.Flush();
        SDL_GL_SwapWindow(_window.Handle);
    }

    public void Dispose()
    {
        ReleaseTarget();
        // Skia frees its GPU objects while the OpenGL context still exists, so the context is
        // destroyed last.
        _gpu.AbandonContext(releaseResources: true);
        _gpu.Dispose();
        _gl.Dispose();
        SDL_GL_DestroyContext(_context);
    }

    // The framebuffer changes size with the window; Skia's wrapper of it must follow.
    private void RecreateTarget(SKSizeI pixelSize)
    {
        ReleaseTarget();
        _target = new GRBackendRenderTarget(
            pixelSize.Width, pixelSize.Height, 0, _stencilBits, new GRGlFramebufferInfo(DefaultFramebuffer, Rgba8));
        // OpenGL counts rows from the bottom; a top-left origin would show the picture upside
        // down.
        _surface = SKSurface.Create(_gpu, _target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    }

    private void ReleaseTarget()
    {
        _surface?.Dispose();
        _surface = null;
        _target?.Dispose();
        _target = null;
    }

    // Skia probes for EGL entry points it must not take from a desktop GL loader.
    private static IntPtr LoadGlFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? IntPtr.Zero : SDL_GL_GetProcAddress(name);

    private static string GlString(uint name)
    {
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        var text = getString == null ? null : getString(name);
        return text == null ? "unknown" : Marshal.PtrToStringUTF8((IntPtr)text) ?? "unknown";
    }
}
