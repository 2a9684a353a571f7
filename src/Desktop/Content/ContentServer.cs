using System.Net;
using EscapeHall.Platform.Diagnostics;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.StaticFiles;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace EscapeHall.Desktop.Content;

/// <summary>
/// Serves an archive tree over HTTP below /AssetBundle/, as the game's content server lays it out:
/// Kestrel's static files, so every reply has Content-Length, ETag and Last-Modified, and
/// conditional and range requests are answered. Only files under the root are served, also through links; there are no
/// folder listings, and dot files (such as the builder's marks) stay hidden.
/// </summary>
public sealed class ContentServer : IAsyncDisposable
{
    public const string PathPrefix = "/AssetBundle";

    private readonly WebApplication _app;

    private ContentServer(WebApplication app, Uri baseAddress, string root)
    {
        _app = app;
        BaseAddress = baseAddress;
        Root = root;
    }

    public string Root { get; }

    /// <summary>The server itself, such as http://127.0.0.1:41234/.</summary>
    public Uri BaseAddress { get; }

    /// <summary>The address the game takes as its archive root.</summary>
    public Uri ArchiveRoot => new(BaseAddress, PathPrefix + "/");

    /// <summary>Starts serving <paramref name="root"/>; port 0 takes a free one.</summary>
    public static async Task<ContentServer> StartAsync(string root, IPAddress bind, int port, ILog log, CancellationToken cancel = default)
    {
        root = Path.GetFullPath(root);
        if (!Directory.Exists(root))
        {
            throw new DirectoryNotFoundException($"the content folder {root} does not exist");
        }
        // The content root is the program's folder, not the served one, so nothing served is read as settings.
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory, Args = [] });
        builder.Logging.ClearProviders();
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            // Room for two chunks of a file in flight, so reading the next overlaps sending the last.
            kestrel.Limits.MaxResponseBufferSize = 2 * WholeChunkSendFile.Chunk;
            kestrel.Listen(bind, port);
        });
        var app = builder.Build();
        app.Use(WholeChunkSendFile.Install);
        var types = new FileExtensionContentTypeProvider();
        types.Mappings[".bundle"] = "application/octet-stream";
        types.Mappings[".json"] = "application/json";
        app.UseStaticFiles(new StaticFileOptions
        {
            FileProvider = new InsideRootFileProvider(root),
            RequestPath = PathPrefix,
            ContentTypeProvider = types,
            ServeUnknownFileTypes = false,
        });
        await app.StartAsync(cancel).ConfigureAwait(false);

        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()?.Addresses.FirstOrDefault()
            ?? throw new InvalidOperationException("the content server started without an address");
        var baseAddress = new Uri(address.EndsWith('/') ? address : address + "/");
        if (!IPAddress.IsLoopback(bind))
        {
            log.Warning($"the content server listens on {bind}, reachable from other machines");
        }
        log.Info($"content server: {root} at {new Uri(baseAddress, PathPrefix + "/")}");
        return new ContentServer(app, baseAddress, root);
    }

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync().ConfigureAwait(false);
        await _app.DisposeAsync().ConfigureAwait(false);
    }
}
