using System.Collections.Concurrent;
using System.Net;
using EscapeHall.Tests.Shared;

namespace EscapeHall.Game.Tests.Support;

/// <summary>
/// A real HTTP server on 127.0.0.1 serving archives by path, where any path can be made to fail in
/// one of the ways a real server or network fails.
/// </summary>
public sealed class ContentServer : IAsyncDisposable
{
    private readonly LoopbackServer _server;
    private readonly ConcurrentDictionary<string, int> _hits = new();

    public ContentServer() => _server = new LoopbackServer(ServeAsync);

    public Uri BaseUrl => _server.BaseUrl;

    public ConcurrentDictionary<string, byte[]> Files { get; } = new();

    /// <summary>Path to one of "404", "500", "stalls" (sends a little, then nothing), "short" (closes before its Content-Length).</summary>
    public ConcurrentDictionary<string, string> Faults { get; } = new();

    public int Hits(string path) => _hits.GetValueOrDefault(path);

    public static int FreePort() => LoopbackServer.FreePort();

    public ValueTask DisposeAsync() => _server.DisposeAsync();

    private async Task ServeAsync(HttpListenerContext context, CancellationToken stop)
    {
        var response = context.Response;
        var path = context.Request.Url!.AbsolutePath;
        _hits.AddOrUpdate(path, 1, (_, n) => n + 1);
        var fault = Faults.GetValueOrDefault(path);
        if (!Files.TryGetValue(path, out var body) || fault is "404")
        {
            response.StatusCode = 404;
            return;
        }
        if (fault is "500")
        {
            response.StatusCode = 500;
            return;
        }
        response.ContentLength64 = body.Length;
        var send = fault is "stalls" or "short" ? body.Length / 2 : body.Length;
        await response.OutputStream.WriteAsync(body.AsMemory(0, send), stop);
        await response.OutputStream.FlushAsync(stop);
        if (fault is "stalls")
        {
            await Task.Delay(Timeout.Infinite, stop);
        }
        if (fault is "short")
        {
            // Thrown on, so the server aborts the connection before the promised length.
            throw new IOException("the body is cut short on purpose");
        }
    }
}
