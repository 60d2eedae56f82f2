/*
 * Holds the file and HTTP content trees to the same answers by running one set of queries,
 * AnswersQueries, against both. The file tree reads a fixture written to a temporary folder, and
 * the HTTP tree reads the same fixture from FixtureServer, a small loopback server inside the
 * test. Other checks cover writes, which must go to a copy, and sources that cannot be reached.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;
using Pellix.Engine.Timing;
using Pellix.Platform.Content;

namespace Pellix.Tests.Platform;

public sealed class ContentTreeTests : IDisposable
{
    /// <summary>
    /// The numbers include 10 beside single digits on purpose: sorted as text, 10 would come before
    /// 5, and the expected window of u5, u6, u9 would fail.
    /// </summary>
    private const string Fixture = """
        { "levels": { "u5": { "number": 5 }, "u6": { "number": 6 }, "u9": { "number": 9 }, "u10": { "number": 10 } },
          "levelsVersions": { "5": 2, "6": 3 } }
        """;

    private readonly TempFolder _temp = new();
    private readonly HttpClient _http = new();

    public void Dispose()
    {
        _http.Dispose();
        _temp.Dispose();
    }

    [Fact]
    public async Task AFileTreeAnswersOrderedRangedAndLimitedQueriesAndWritesToACopy()
    {
        File.WriteAllText(_temp.File("shipped.json"), Fixture);
        var tree = new FileContentTree(_temp.File("shipped.json"), _temp.File("copy.json"), new ThreadPoolBackgroundWork());

        await AnswersQueries(tree);
        // The write must be visible through the tree, yet the shipped file must keep its exact
        // text: the change belongs in copy.json.
        await tree.WriteAsync("levelsVersions/9", 4);

        Assert.Equal(4, (int)(await tree.ReadAsync("levelsVersions/9"))!);
        Assert.Equal(Fixture, File.ReadAllText(_temp.File("shipped.json")));
    }

    [Fact]
    public async Task AnHttpTreeAnswersTheSameQueries()
    {
        using var server = new FixtureServer(JsonNode.Parse(Fixture)!);

        await AnswersQueries(new HttpContentTree(server.Address, _http));
    }

    [Fact]
    public async Task AnUnreachableSourceFaultsAndAnEmptyKeyIsRefused()
    {
        // Nothing listens on this port once FreePort returns, so the request fails to connect. The
        // file none.json is likewise never created.
        var port = FreePort();
        var http = new HttpContentTree(new Uri($"http://127.0.0.1:{port}/"), _http);
        var file = new FileContentTree(_temp.File("none.json"), _temp.File("copy.json"), new ThreadPoolBackgroundWork());

        await Assert.ThrowsAsync<HttpRequestException>(() => http.ReadAsync("levels"));
        await Assert.ThrowsAsync<FileNotFoundException>(() => file.ReadAsync("levels"));
        Assert.Throws<ArgumentException>(() => ContentPath.Join("levels", string.Empty));
    }

    private static async Task AnswersQueries(IContentTree tree)
    {
        // Four levels have a number of 5 or more; the limit keeps the first three in number order
        // and drops u10.
        var window = await tree.ChildrenAsync("levels", new ContentQuery("number") { StartAt = 5, LimitToFirst = 3 });
        Assert.Equal(["u5", "u6", "u9"], window.Select(c => c.Key));
        // Both ends are included: 6 and 9 themselves are in the answer.
        var range = await tree.ChildrenAsync("levels", new ContentQuery("number") { StartAt = 6, EndAt = 9 });
        Assert.Equal(["u6", "u9"], range.Select(c => c.Key));
        var one = await tree.ChildrenAsync("levels", new ContentQuery("number") { EqualTo = 10 });
        Assert.Equal("u10", Assert.Single(one).Key);
        // A missing node reads as null, while the children of a missing node are an empty list.
        Assert.Null(await tree.ReadAsync("levels/u7"));
        Assert.Empty(await tree.ChildrenAsync("dailyMissions"));
        Assert.Equal(3, (int)(await tree.ReadAsync("levelsVersions/6"))!);
    }

    private static int FreePort()
    {
        // Port 0 asks the system to pick an unused port. The listener is disposed on return, which
        // leaves the number for the caller to bind or to find closed.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    /// <summary>Serves a JSON tree on the loopback address: "/a/b.json" is the node a/b, "null" when missing.</summary>
    private sealed class FixtureServer : IDisposable
    {
        private readonly HttpListener _listener = new();
        private readonly JsonNode _root;

        public FixtureServer(JsonNode root)
        {
            _root = root;
            Address = new Uri($"http://127.0.0.1:{FreePort()}/db/");
            _listener.Prefixes.Add(Address.ToString());
            _listener.Start();
            // The loop runs unawaited beside the test. It reaches its first wait for a request
            // before the constructor returns, so the server is already listening when the address
            // is used.
            _ = Serve();
        }

        public Uri Address { get; }

        /// <summary>
        /// Closing the listener makes the pending GetContextAsync throw, which Serve takes as its
        /// signal to end.
        /// </summary>
        public void Dispose() => _listener.Close();

        private async Task Serve()
        {
            while (_listener.IsListening)
            {
                HttpListenerContext context;
                try
                {
                    context = await _listener.GetContextAsync();
                }
                catch (Exception e) when (e is HttpListenerException or ObjectDisposedException)
                {
                    return;
                }

                // Cuts off the prefix and the extension: "/db/levels/u7.json" becomes "levels/u7".
                // AbsolutePath carries no query string, so filters in a request are ignored here
                // and the whole node is sent; the HTTP tree has to narrow it itself.
                var path = Uri.UnescapeDataString(context.Request.Url!.AbsolutePath["/db/".Length..^".json".Length]);
                var body = Encoding.UTF8.GetBytes(ContentNodes.Find(_root, path)?.ToJsonString() ?? "null");
                context.Response.ContentType = "application/json";
                await context.Response.OutputStream.WriteAsync(body);
                context.Response.Close();
            }
        }
    }
}
