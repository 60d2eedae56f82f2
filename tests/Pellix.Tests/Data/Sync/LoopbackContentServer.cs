using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;
using Pellix.Platform.Content;

namespace Pellix.Tests.Data.Sync;

/// <summary>Serves a content tree file as JSON over HTTP on the loopback address: a node at "/{path}.json", "null" when missing.</summary>
internal sealed class LoopbackContentServer : IDisposable
{
    private readonly string _file;
    private HttpListener? _listener;
    private Task _serving = Task.CompletedTask;

    public LoopbackContentServer(string file)
    {
        _file = file;
        Address = new Uri($"http://127.0.0.1:{FreePort()}/");
        Start();
    }

    public Uri Address { get; }

    /// <summary>Every path answers 404, as at an address where no database is.</summary>
    public bool AnswersNotFound { get; set; }

    /// <summary>Listens again on the same address.</summary>
    public void Start()
    {
        var listener = new HttpListener();
        listener.Prefixes.Add(Address.ToString());
        listener.Start();
        _listener = listener;
        _serving = Task.Run(() => ServeAsync(listener));
    }

    /// <summary>Nothing listens: connections are refused.</summary>
    public void Stop()
    {
        _listener?.Close();
        _listener = null;
        _serving.Wait(TimeSpan.FromSeconds(5));
    }

    public void Dispose() => Stop();

    private static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task ServeAsync(HttpListener listener)
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            try
            {
                Answer(context);
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException)
            {
                // The game let go of the request, or the server was stopped while it answered.
            }
        }
    }

    private void Answer(HttpListenerContext context)
    {
        if (AnswersNotFound)
        {
            context.Response.StatusCode = (int)HttpStatusCode.NotFound;
            context.Response.Close();
            return;
        }

        var path = Uri.UnescapeDataString(context.Request.Url!.AbsolutePath.Trim('/'));
        path = path.EndsWith(".json", StringComparison.Ordinal) ? path[..^5] : path;
        var node = ContentNodes.Find(JsonNode.Parse(File.ReadAllText(_file)), path);
        var body = Encoding.UTF8.GetBytes(node?.ToJsonString() ?? "null");
        context.Response.ContentType = "application/json";
        context.Response.OutputStream.Write(body);
        context.Response.Close();
    }
}
