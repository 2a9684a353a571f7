/*
 * Lets one test body run against either server by giving both the same addresses. Start builds a
 * fixture tree, then puts nginx or the embedded server in front of its output folder. The instance
 * owns the tree and the server, and releases them together.
 */
using System.Net;
using EscapeHall.Desktop.Content;
using EscapeHall.Platform.Diagnostics;

namespace EscapeHall.Content.Tests.Support;

/// <summary>A built fixture tree behind a real server: the program's own or nginx.</summary>
public sealed class Served : IAsyncDisposable
{
    private readonly ContentServer? _embedded;
    private readonly Nginx? _nginx;

    private Served(SourceTree tree, ContentServer? embedded, Nginx? nginx)
    {
        Tree = tree;
        _embedded = embedded;
        _nginx = nginx;
    }

    public SourceTree Tree { get; }

    /// <summary>
    /// Start sets exactly one of the two servers, so when the embedded one is null, nginx is there.
    /// </summary>
    public Uri ArchiveRoot => _embedded?.ArchiveRoot ?? _nginx!.ArchiveRoot;

    public Uri Archive(string file) => new(ArchiveRoot, $"EscapeHall/Android/{file}");

    public static async Task<Served> Start(string server)
    {
        var tree = SourceTree.Built();
        // A file beside the served tree, which no request may reach.
        File.WriteAllText(Path.Combine(tree.Output, "..", "secret.txt"), "private");
        // Any name but "nginx" selects the embedded server, which gets port 0 and so a free port.
        return server == "nginx"
            ? new Served(tree, null, Nginx.Start(tree.Output))
            : new Served(tree, await ContentServer.StartAsync(tree.Output, IPAddress.Loopback, 0, NullLog.Instance), null);
    }

    public async ValueTask DisposeAsync()
    {
        // The server stops before the tree it serves is deleted; the secret file lies in the
        // tree's root and goes with it.
        if (_embedded is not null)
        {
            await _embedded.DisposeAsync();
        }
        _nginx?.Dispose();
        Tree.Dispose();
    }
}
