using SDL;
using static SDL.SDL3;

namespace Pellix.Desktop;

/// <summary>The video subsystem and what it says about the screen the game opens on.</summary>
internal static unsafe class Display
{
    private const float FallbackRefreshRate = 60f;

    /// <summary>Starts SDL video; fails when there is no display to open a window on.</summary>
    public static bool TryStart(out string error)
    {
        SDL_SetAppMetadata("Tessaroo", null, "tessaroo");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            error = SDL_GetError() ?? "unknown error";
            return false;
        }

        if (SDL_GetPrimaryDisplay() == 0)
        {
            error = SDL_GetError() is { Length: > 0 } reason ? reason : "no display found";
            SDL_Quit();
            return false;
        }

        error = "";
        return true;
    }

    public static void Stop() => SDL_Quit();

    /// <summary>The desktop area left free by panels and docks, in window coordinates; null if unknown.</summary>
    public static SDL_Rect? UsableBounds()
    {
        SDL_Rect bounds;
        return SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &bounds) && bounds.w > 0 && bounds.h > 0
            ? bounds
            : null;
    }

    public static float RefreshRate(SDL_Window* window)
    {
        var display = SDL_GetDisplayForWindow(window);
        var mode = SDL_GetCurrentDisplayMode(display == 0 ? SDL_GetPrimaryDisplay() : display);
        return mode != null && mode->refresh_rate > 1f ? mode->refresh_rate : FallbackRefreshRate;
    }
}
