using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace EscapeHall.Game.Tests.Support;

/// <summary>
/// A real HTTP server on 127.0.0.1 serving archives by path, where any path can be made to fail in
/// one of the ways a real server or network fails.
/// </summary>
public sealed class ContentServer : IAsyncDisposable
{
    private readonly HttpListener _listener;
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _loop;
    private readonly ConcurrentDictionary<string, int> _hits = new();

    public ContentServer()
    {
        for (var attempt = 0; ; attempt++)
        {
            var port = FreePort();
            var listener = new HttpListener();
            listener.Prefixes.Add($"http://127.0.0.1:{port}/");
            try
            {
                listener.Start();
                _listener = listener;
                BaseUrl = new Uri($"http://127.0.0.1:{port}/");
                break;
            }
            catch (HttpListenerException) when (attempt < 10)
            {
                listener.Close();
            }
        }
        _loop = Task.Run(AcceptAsync);
    }

    public Uri BaseUrl { get; }

    public ConcurrentDictionary<string, byte[]> Files { get; } = new();

    /// <summary>Path to one of "404", "500", "stalls" (sends a little, then nothing), "short" (closes before its Content-Length).</summary>
    public ConcurrentDictionary<string, string> Faults { get; } = new();

    public int Hits(string path) => _hits.GetValueOrDefault(path);

    public static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public async ValueTask DisposeAsync()
    {
        _stop.Cancel();
        _listener.Stop();
        _listener.Close();
        await _loop;
        _stop.Dispose();
    }

    private async Task AcceptAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception ex) when (ex is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            _ = Task.Run(() => ServeAsync(context));
        }
    }

    private async Task ServeAsync(HttpListenerContext context)
    {
        var response = context.Response;
        try
        {
            var path = context.Request.Url!.AbsolutePath;
            _hits.AddOrUpdate(path, 1, (_, n) => n + 1);
            var fault = Faults.GetValueOrDefault(path);
            if (!Files.TryGetValue(path, out var body) || fault is "404")
            {
                response.StatusCode = 404;
            }
            else if (fault is "500")
            {
                response.StatusCode = 500;
            }
            else
            {
                response.ContentLength64 = body.Length;
                var send = fault is "stalls" or "short" ? body.Length / 2 : body.Length;
                await response.OutputStream.WriteAsync(body.AsMemory(0, send), _stop.Token);
                await response.OutputStream.FlushAsync(_stop.Token);
                if (fault is "stalls")
                {
                    await Task.Delay(Timeout.Infinite, _stop.Token);
                }
                if (fault is "short")
                {
                    response.Abort();
                    return;
                }
            }
            response.Close();
        }
        catch (Exception)
        {
            try
            {
                response.Abort();
            }
            catch (ObjectDisposedException)
            {
            }
        }
    }
}
