using Pellix.Engine.Diagnostics;
using Pellix.Engine.Timing;

namespace Pellix.Platform.Content;

/// <summary>Chooses the content database's source from its address: a URL is served over HTTP, anything else is a file.</summary>
public static class ContentTrees
{
    public const string FileName = "content-tree.json";

    public static IContentTree Open(string? address, string shippedPath, string copyPath, IBackgroundWork background, HttpClient http, EngineLog? log = null)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
        {
            return new HttpContentTree(uri, http, log);
        }

        return new FileContentTree(string.IsNullOrEmpty(address) ? shippedPath : Path.GetFullPath(address), copyPath, background, log);
    }
}
