using System.Net;
using EscapeHall.Desktop.CommandLine;
using EscapeHall.Desktop.Logging;
using EscapeHall.Platform.Content;
using EscapeHall.Platform.Diagnostics;

namespace EscapeHall.Desktop.Content;

/// <summary>Where the game's content comes from: a server it was given, or its own archive tree served in-process.</summary>
public static class ContentServing
{
    /// <summary>Test-only: a shorter overall deadline per transfer, in seconds, so a test need not wait the real one out.</summary>
    public const string DeadlineVariable = "ESCAPE_HALL_TEST_DOWNLOAD_DEADLINE_SECONDS";

    /// <summary>The archive tree the build writes beside the program.</summary>
    public static string BuiltRoot => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>
    /// With an address, the content comes from there. Without one the built tree (or
    /// <paramref name="contentDirectory"/>) is served on a free loopback port and the game downloads
    /// from it, so the download path is the same as against a real server.
    /// </summary>
    public static (ContentSettings Settings, ContentServer? Server) Open(Uri? contentUrl, string? contentDirectory, ILog log)
    {
        var (settings, server) = OpenServer(contentUrl, contentDirectory, log);
        if (Environment.GetEnvironmentVariable(DeadlineVariable) is { Length: > 0 } text
            && double.TryParse(text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var seconds)
            && seconds is > 0 and < 86_400)
        {
            log.Warning($"{DeadlineVariable}: each content transfer must end within {text} s");
            settings = settings with { Cache = settings.Cache with { OverallTimeout = TimeSpan.FromSeconds(seconds) } };
        }
        return (settings, server);
    }

    private static (ContentSettings Settings, ContentServer? Server) OpenServer(Uri? contentUrl, string? contentDirectory, ILog log)
    {
        if (contentUrl is not null)
        {
            // The asset manager appends the project folder to the root, so the root must end in a slash.
            var root = contentUrl.AbsoluteUri.EndsWith('/') ? contentUrl : new Uri(contentUrl.AbsoluteUri + "/");
            return (new ContentSettings { ArchiveRoot = root }, null);
        }
        var folder = contentDirectory ?? BuiltRoot;
        try
        {
            var server = ContentServer.StartAsync(folder, IPAddress.Loopback, 0, log).GetAwaiter().GetResult();
            return (new ContentSettings { ArchiveRoot = server.ArchiveRoot }, server);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            // The loading scene then shows its failure panel; the log says why.
            log.Error($"the built-in content server could not start on {folder}: {e.Message}");
            return (new ContentSettings(), null);
        }
    }

    /// <summary><c>escape-hall serve</c>: serves until Ctrl+C or a termination signal.</summary>
    public static int Serve(ServeOptions options)
    {
        using var log = new DesktopLog(Console.Error, options.ConsoleLogLevel);
        var root = options.Root ?? BuiltRoot;
        ContentServer server;
        try
        {
            server = ContentServer.StartAsync(root, options.Bind, options.Port, log).GetAwaiter().GetResult();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or System.Net.Sockets.SocketException)
        {
            // A foreign address or a port below 1024 without the right: the socket's own words say which.
            log.Error($"cannot serve {root} on {options.Bind}:{options.Port}: {e.Message}");
            return 1;
        }
        using var stop = new ManualResetEventSlim();
        ConsoleCancelEventHandler cancel = (_, e) =>
        {
            e.Cancel = true;
            stop.Set();
        };
        Console.CancelKeyPress += cancel;
        using var terminate = System.Runtime.InteropServices.PosixSignalRegistration.Create(System.Runtime.InteropServices.PosixSignal.SIGTERM, c =>
        {
            c.Cancel = true;
            stop.Set();
        });
        Console.Out.WriteLine($"serving {server.Root} at {server.ArchiveRoot} (Ctrl+C stops)");
        Console.Out.Flush();
        stop.Wait();
        Console.CancelKeyPress -= cancel;
        server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        return 0;
    }
}
