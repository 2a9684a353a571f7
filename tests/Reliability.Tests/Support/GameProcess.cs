using System.Diagnostics;
using System.Text.Json;
using System.Text.RegularExpressions;
using EscapeHall.Desktop.Storage;

namespace EscapeHall.Reliability.Tests.Support;

/// <summary>
/// The real game as a child process: `play --headless --script -` on a data folder, driven one
/// command at a time over standard input; standard error (the log, at Info) is kept for its
/// saved-keys lines.
/// </summary>
internal sealed class GameProcess : IAsyncDisposable
{
    // Only stops a game that stopped answering; a command takes milliseconds.
    private static readonly TimeSpan s_replyLimit = TimeSpan.FromSeconds(60);

    private static readonly Regex s_savedLine = new("^\\S+ INFO +(" + Regex.Escape(SavedLine.Prefix) + ".*)$");

    private readonly Process _process;
    private readonly Task _errors;
    private readonly List<string> _errorLines = [];

    private GameProcess(Process process)
    {
        _process = process;
        _errors = Task.Run(async () =>
        {
            while (await process.StandardError.ReadLineAsync() is { } line)
            {
                lock (_errorLines)
                {
                    _errorLines.Add(line);
                }
            }
        });
    }

    /// <summary>Starts the game on the built content, or on the server at <paramref name="contentUrl"/> when one is given.</summary>
    public static GameProcess Start(string dataFolder, IReadOnlyDictionary<string, string>? environment = null, Uri? contentUrl = null)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[]
        {
            Repository.Program, "play", "--headless", "--script", "-", "--data-dir", dataFolder,
            contentUrl is null ? "--content-dir" : "--content-url", contentUrl?.ToString() ?? Repository.BuiltContent, "--log-level", "info",
        })
        {
            start.ArgumentList.Add(arg);
        }
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
        {
            start.Environment[name] = value;
        }
        return new GameProcess(Process.Start(start)!);
    }

    /// <summary>Every log line so far; after <see cref="KillAsync"/> or the end, every line the game wrote.</summary>
    public IReadOnlyList<string> ErrorLines
    {
        get
        {
            lock (_errorLines)
            {
                return [.. _errorLines];
            }
        }
    }

    /// <summary>The saved-keys lines so far, without their log prefix.</summary>
    public IReadOnlyList<string> SavedLines =>
        [.. ErrorLines.Select(l => s_savedLine.Match(l)).Where(m => m.Success).Select(m => m.Groups[1].Value)];

    public int ExitCode => _process.ExitCode;

    /// <summary>The most memory the game has held so far (VmHWM, the peak resident set), in MB; null where the system does not tell.</summary>
    public double? PeakMemoryMegabytes()
    {
        try
        {
            var line = File.ReadLines($"/proc/{_process.Id}/status").FirstOrDefault(l => l.StartsWith("VmHWM:", StringComparison.Ordinal));
            return line is null ? null : long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], System.Globalization.CultureInfo.InvariantCulture) / 1024.0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>Sends one command and returns its reply, or null once the game is gone.</summary>
    public async Task<JsonElement?> SendAsync(string command)
    {
        try
        {
            await _process.StandardInput.WriteLineAsync(command);
            await _process.StandardInput.FlushAsync();
            var line = await _process.StandardOutput.ReadLineAsync().WaitAsync(s_replyLimit);
            return line is null ? null : JsonDocument.Parse(line).RootElement.Clone();
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>Writes text to the game's standard input as it is, with no line end of its own.</summary>
    public async Task WriteRawAsync(string text)
    {
        await _process.StandardInput.WriteAsync(text);
        await _process.StandardInput.FlushAsync();
    }

    /// <summary>The next reply line, or null once the game is gone or none came within the limit.</summary>
    public async Task<JsonElement?> ReadReplyAsync(TimeSpan limit)
    {
        try
        {
            var line = await _process.StandardOutput.ReadLineAsync().WaitAsync(limit);
            return line is null ? null : JsonDocument.Parse(line).RootElement.Clone();
        }
        catch (TimeoutException)
        {
            return null;
        }
    }

    /// <summary>True when the game ended within the limit, standard input still open.</summary>
    public async Task<bool> EndsWithinAsync(TimeSpan limit)
    {
        try
        {
            await _process.WaitForExitAsync().WaitAsync(limit);
            await _errors;
            return true;
        }
        catch (TimeoutException)
        {
            return false;
        }
    }

    /// <summary>Sends the command and fails unless the game answers ok.</summary>
    public async Task<JsonElement> MustAsync(string command)
    {
        var reply = await SendAsync(command) ?? throw new InvalidOperationException($"the game ended at '{command}': {Tail()}");
        if (!reply.GetProperty("ok").GetBoolean())
        {
            throw new InvalidOperationException($"'{command}' failed: {reply}");
        }
        return reply;
    }

    /// <summary>Lets game time pass until the scene is the one named, as a player waits through loading.</summary>
    public async Task<bool> ReachSceneAsync(string scene)
    {
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed < s_replyLimit)
        {
            var reply = await SendAsync("scene");
            if (reply is null)
            {
                return false;
            }
            if (reply.Value.TryGetProperty("scene", out var name) && name.GetString() == scene)
            {
                return true;
            }
            if (await SendAsync("wait 0.5") is null)
            {
                return false;
            }
            // Downloads run in real time while headless game time jumps ahead.
            await Task.Delay(20);
        }
        return false;
    }

    /// <summary>SIGKILL: no finalizer, no Dispose, no flush. Then reads what the log pipe still holds.</summary>
    public async Task KillAsync()
    {
        _process.Kill();
        await _process.WaitForExitAsync();
        await _errors;
    }

    public async Task<int> QuitAsync()
    {
        await SendAsync("quit");
        _process.StandardInput.Close();
        await _process.WaitForExitAsync().WaitAsync(s_replyLimit);
        await _errors;
        return _process.ExitCode;
    }

    public string Tail() => string.Join("\n", ErrorLines.TakeLast(8));

    public async ValueTask DisposeAsync()
    {
        if (!_process.HasExited)
        {
            _process.Kill();
            await _process.WaitForExitAsync();
        }
        _process.Dispose();
    }
}
