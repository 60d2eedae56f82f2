namespace Pellix.Platform.Links;

/// <summary>Hands a checked address to the system's own handler (a browser or a mail program).</summary>
public interface ILinkOpener
{
    void Open(Uri address);
}
