using Pellix.Engine.Diagnostics;
using Pellix.Platform.Links;
using static SDL.SDL3;

namespace Pellix.Desktop;

/// <summary>Hands a checked address to the desktop's browser or mail program.</summary>
internal sealed class SdlLinkOpener(EngineLog log) : ILinkOpener
{
    public void Open(Uri address)
    {
        if (!SDL_OpenURL(address.AbsoluteUri))
        {
            log.Warning($"The link {address} could not be opened: {SDL_GetError()}");
        }
    }
}
