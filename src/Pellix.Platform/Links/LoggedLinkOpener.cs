using Pellix.Engine.Diagnostics;

namespace Pellix.Platform.Links;

/// <summary>Where no system handler is attached (headless runs), links are only written to the log.</summary>
public sealed class LoggedLinkOpener(EngineLog log) : ILinkOpener
{
    public List<Uri> Opened { get; } = [];

    public void Open(Uri address)
    {
        Opened.Add(address);
        log.Info($"Link: {address}");
    }
}
