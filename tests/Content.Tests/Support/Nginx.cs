/*
 * Runs a real nginx for tests that need a server other than the program's own. Start picks a free
 * port, writes a configuration into a new temporary folder, launches the program and returns only
 * once the port accepts a connection, so a caller can send requests at once. The instance owns
 * both the process and the folder, and Dispose ends the one before deleting the other. Tests
 * consult SkipReason first, because Start relies on Program having been found.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace EscapeHall.Content.Tests.Support;

/// <summary>
/// nginx as a child process with its own configuration in a temporary folder, serving an archive
/// tree below /AssetBundle/ on a free loopback port, as a deployed content server would.
/// </summary>
public sealed class Nginx : IDisposable
{
    private readonly Process _process;
    private readonly string _folder;

    private Nginx(Process process, string folder, Uri baseAddress)
    {
        _process = process;
        _folder = folder;
        BaseAddress = baseAddress;
    }

    public Uri BaseAddress { get; }

    /// <summary>
    /// The closing slash matters: a relative address resolved against this one is then added below
    /// AssetBundle instead of replacing it.
    /// </summary>
    public Uri ArchiveRoot => new(BaseAddress, "AssetBundle/");

    /// <summary>The nginx program, or null when it is not installed.</summary>
    public static string? Program { get; } = Find();

    public static string? SkipReason => Program is null ? "nginx is not installed (not on PATH nor in /usr/sbin); apt-get install nginx-light" : null;

    public static Nginx Start(string root)
    {
        var folder = Directory.CreateTempSubdirectory("escape-hall-nginx-").FullName;
        var port = FreePort();
        // Two dollar signs make double braces the placeholders, so nginx's own single braces stay
        // literal. Without daemon and master process, the child started here is the server itself,
        // which HasExited and Kill depend on. The pid, log and temp paths point into the folder,
        // so nothing is needed from nginx's default locations. The alias is trimmed and given one
        // slash to match the one closing its location.
        var config = $$"""
            daemon off;
            master_process off;
            worker_processes 1;
            pid {{folder}}/nginx.pid;
            error_log {{folder}}/error.log warn;
            events { worker_connections 64; }
            http {
                access_log off;
                client_body_temp_path {{folder}}/body;
                proxy_temp_path {{folder}}/proxy;
                fastcgi_temp_path {{folder}}/fastcgi;
                uwsgi_temp_path {{folder}}/uwsgi;
                scgi_temp_path {{folder}}/scgi;
                types { application/octet-stream bundle; application/json json; }
                sendfile on;
                server {
                    listen 127.0.0.1:{{port}};
                    location /AssetBundle/ { alias {{Path.GetFullPath(root).TrimEnd('/')}}/; autoindex off; }
                    location / { return 404; }
                }
            }
            """;
        File.WriteAllText(Path.Combine(folder, "nginx.conf"), config);
        var start = new ProcessStartInfo(Program!, ["-p", folder, "-c", Path.Combine(folder, "nginx.conf")])
        {
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        var process = Process.Start(start)!;
        var nginx = new Nginx(process, folder, new Uri($"http://127.0.0.1:{port}/"));
        nginx.WaitUntilListening(port);
        return nginx;
    }

    public void Dispose()
    {
        // Kill only asks for the end; waiting for it keeps nginx from using the folder while it is
        // deleted.
        if (!_process.HasExited)
        {
            _process.Kill();
            _process.WaitForExit();
        }
        _process.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Tries to connect about every 20 ms for up to 10 s, as a started process is not yet a
    /// listening one.
    /// </summary>
    private void WaitUntilListening(int port)
    {
        var deadline = Stopwatch.StartNew();
        while (deadline.Elapsed < TimeSpan.FromSeconds(10))
        {
            // Checked before each try, so a rejected configuration fails at once with nginx's own
            // words instead of as a timeout.
            if (_process.HasExited)
            {
                throw new InvalidOperationException($"nginx stopped at start: {_process.StandardError.ReadToEnd()}");
            }
            try
            {
                using var client = new TcpClient();
                client.Connect(IPAddress.Loopback, port);
                return;
            }
            catch (SocketException)
            {
                Thread.Sleep(20);
            }
        }
        throw new TimeoutException("nginx did not start listening");
    }

    private static int FreePort()
    {
        // Port 0 lets the system choose a free port; the probe is closed again so that nginx can
        // bind the number.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private static string? Find()
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        // /usr/sbin comes last, so an nginx on PATH wins; it is added because ordinary users' PATH
        // often lacks that folder.
        return path.Split(':', StringSplitOptions.RemoveEmptyEntries).Append("/usr/sbin")
            .Select(folder => Path.Combine(folder, "nginx"))
            .FirstOrDefault(File.Exists);
    }
}
