/*
 * Starts the real program, waits until its log reports a started scene, sends the signal to the
 * game's own process and then watches the process that was launched for its exit. The two can
 * differ, because xvfb-run may sit between the test and the game, so GamePid searches the process
 * tree through /proc. Each signal gets its own data folder, so the log and window.json that are
 * examined come from that run alone.
 */
using System.Diagnostics;
using System.Globalization;

namespace EscapeHall.Desktop.Tests;

/// <summary>
/// The window ends when the system asks the program to (a logout, a service stop, Ctrl+C in its
/// terminal) the same way it ends when the player closes it: exit 0, the window's place written.
/// Before, the content server's host took the signal and waited for a loop that never ended.
/// </summary>
public sealed class EndSignalTests : IDisposable
{
    /// <summary>
    /// Applies separately to the wait for the first scene and to the wait for the exit, so one case
    /// can take about twice this long.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly string _folder = Directory.CreateTempSubdirectory("eh-signal-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    [XvfbTheory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void The_window_closes_cleanly_on_a_signal_to_end(string signal)
    {
        var data = Path.Combine(_folder, signal);
        using var wrapper = Process.Start(GameProgram.StartInfo("1280x1024", ["play", "--data-dir", data, "--scenes", GameProgram.FixtureScenes]))!;
        wrapper.StandardInput.Close();
        // Both output pipes are drained while the program runs; a full pipe would block it and
        // look like a failure to end.
        var error = wrapper.StandardError.ReadToEndAsync();
        _ = wrapper.StandardOutput.ReadToEndAsync();
        try
        {
            var log = Path.Combine(data, "logs", "escape-hall.log");
            // Signalling waits for the scene, so that the running window is tested and not the
            // start-up. A null from either check simply means another try 100 ms later.
            var game = WaitFor(() => File.Exists(log) && File.ReadAllText(log).Contains("started scene", StringComparison.Ordinal) ? GamePid(wrapper.Id) : null)
                ?? throw new TimeoutException($"the game did not start a scene: {(File.Exists(log) ? File.ReadAllText(log) : "no log")}");

            using (var kill = Process.Start("kill", ["-" + signal, game.ToString(CultureInfo.InvariantCulture)]))
            {
                kill.WaitForExit();
            }

            Assert.True(wrapper.WaitForExit(Patience), $"still running {Patience} after SIG{signal}");
            Assert.True(wrapper.ExitCode == 0, $"exit {wrapper.ExitCode}\n{error.Result}");
            Assert.True(File.Exists(Path.Combine(data, "window.json")), "the window's place was not kept");
        }
        finally
        {
            // Reached with a live process only when something above failed; killing the whole tree
            // keeps the game and its X server from outliving the test.
            if (!wrapper.HasExited)
            {
                wrapper.Kill(entireProcessTree: true);
            }
        }
    }

    private static int? WaitFor(Func<int?> found)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < Patience)
        {
            if (found() is { } pid)
            {
                return pid;
            }
            Thread.Sleep(100);
        }
        return null;
    }

    // The game itself, below xvfb-run's shell.
    private static int? GamePid(int root)
    {
        // Maps each parent to its children, because /proc records only the parent of each process.
        var children = new Dictionary<int, List<int>>();
        foreach (var dir in Directory.EnumerateDirectories("/proc"))
        {
            if (!int.TryParse(Path.GetFileName(dir), out var pid))
            {
                continue;
            }
            // A process may end between the listing and the read; it is then left out.
            try
            {
                var stat = File.ReadAllText(Path.Combine(dir, "stat"));
                // The name in parentheses may hold spaces or brackets, so fields are counted from
                // the last ')'. For "123 (my app) S 45 ..." the rest is "S 45 ...", whose field 1
                // is the parent, 45.
                var parent = int.Parse(stat[(stat.LastIndexOf(')') + 2)..].Split(' ')[1], CultureInfo.InvariantCulture);
                (children.TryGetValue(parent, out var list) ? list : children[parent] = []).Add(pid);
            }
            catch (IOException)
            {
            }
        }
        // Searches breadth first from the root, which is tested too, so a game launched directly
        // is also found.
        var queue = new Queue<int>([root]);
        while (queue.TryDequeue(out var pid))
        {
            try
            {
                // xvfb-run's own command line names the program too; the game is the one dotnet runs.
                var args = File.ReadAllText($"/proc/{pid}/cmdline").Split('\0');
                if (Path.GetFileName(args[0]) == "dotnet" && args.Any(a => a.EndsWith("escape-hall.dll", StringComparison.Ordinal)))
                {
                    return pid;
                }
            }
            catch (IOException)
            {
            }
            foreach (var child in children.GetValueOrDefault(pid) ?? [])
            {
                queue.Enqueue(child);
            }
        }
        return null;
    }
}
