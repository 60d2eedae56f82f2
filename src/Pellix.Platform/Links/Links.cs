using Pellix.Engine.Diagnostics;

namespace Pellix.Platform.Links;

/// <summary>
/// Opens links safely: only http, https and mailto reach the system, as parsed addresses, never as a
/// command. A store link ("market://") goes to the configured store page instead.
/// </summary>
public sealed class Links(ILinkOpener opener, string storePage, EngineLog log)
{
    public const string StoreScheme = "market://";

    public bool Open(string link)
    {
        if (Resolve(link, storePage) is not { } address)
        {
            log.Warning($"A link was refused: {link}");
            return false;
        }

        opener.Open(address);
        return true;
    }

    public static Uri? Resolve(string link, string storePage)
    {
        var text = link.StartsWith(StoreScheme, StringComparison.OrdinalIgnoreCase) ? storePage : link;
        if (!Uri.TryCreate(text, UriKind.Absolute, out var address))
        {
            return null;
        }

        return address.Scheme is "http" or "https" or "mailto" && !text.Any(char.IsControl) ? address : null;
    }
}
